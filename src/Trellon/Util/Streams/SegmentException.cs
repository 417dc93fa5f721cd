namespace Trellon.Util;

/// <summary>A segment of a data stream was misused, overrun or left unfinished.</summary>
public class SegmentException(string message) : Exception(message);
