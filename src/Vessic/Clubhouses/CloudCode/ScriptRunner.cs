using Platform.Backend;

namespace Network.CloudCode;

/// <summary>The backend library's way to run a script by name with a JSON argument text.</summary>
public delegate void ScriptRunner(string scriptName, string jsonScriptData, SuccessCallback? success, FailureCallback? failure, object? cbObject);
