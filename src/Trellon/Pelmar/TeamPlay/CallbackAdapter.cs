namespace Trellon.Pelmar.TeamPlay;

/// <summary>Lets an operation written for plain responses answer a typed callback with the response's values.</summary>
public static class CallbackAdapter
{
    public static TeamPlayCallback? Adapt<T>(TeamPlayCallback<T>? typed)
        where T : class =>
        typed is null ? null : response => typed(response, ((Response<T>)response!).Value);

    public static TeamPlayCallback? Adapt<T1, T2>(TeamPlayCallback<T1, T2>? typed)
        where T1 : class
        where T2 : class =>
        typed is null ? null : response =>
        {
            var both = (Response<T1, T2>)response!;
            typed(response, both.Value, both.Value2);
        };
}
