/*
 * Adds a second value to the one-value response; the base constructor keeps the first value,
 * headers, time and error.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>A response that carries two values.</summary>
public class Response<T1, T2> : Response<T1>
    where T1 : class
    where T2 : class
{
    public Response()
    {
    }

    public Response(T1? value, T2? value2, Headers headers, DateTime responseTime, Error? error)
        : base(value, headers, responseTime, error)
    {
        Value2 = value2;
    }

    public T2? Value2 { get; set; }
}
