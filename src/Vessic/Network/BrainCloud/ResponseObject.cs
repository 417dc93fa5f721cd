namespace Network;

/// <summary>The envelope of a backend reply.</summary>
public class ResponseObject<T>
{
    public int status;
    public T? data;
}
