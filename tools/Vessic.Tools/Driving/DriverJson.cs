using System.Text.Json.Serialization;

namespace Vessic.Tools;

/// <summary>
/// What passes between the tools and the game they start, written by generated code: reading the request by reflection
/// cost the game's process a good part of a tenth of a second of compiling before it began.
/// </summary>
[JsonSerializable(typeof(GameRequest))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class DriverJson : JsonSerializerContext;
