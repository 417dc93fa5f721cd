/*
 * Adds one value, which may be null, to the plain response that keeps headers, time and error.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>A response that carries a value.</summary>
public class Response<T> : Response
    where T : class
{
    public Response()
    {
    }

    public Response(T? value, Headers headers, DateTime responseTime, Error? error)
        : base(headers, responseTime, error)
    {
        Value = value;
    }

    public T? Value { get; set; }
}
