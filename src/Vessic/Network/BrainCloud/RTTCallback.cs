namespace BrainCloudInterface;

/// <summary>Receives the JSON text of one real-time message.</summary>
public delegate void RTTCallback(string json);
