using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Connects handlers to addresses. A handler gets the whole request, read and parsed before its transaction begins, and runs in one
/// transaction, so a request that is refused half-way changes nothing. Handlers run at the same time; one may run more than
/// once (see <see cref="Database.InTransaction{T}"/>), so it changes nothing outside the database until it returns. The
/// addresses are kept until <see cref="AddTo"/> gives them to the web server, so that the modules can be set up while the
/// web server is still being made.
/// </summary>
internal sealed class Routes(ServerContext context)
{
    private readonly List<Action<WebApplication>> _mappings = [];

    public void Get(string pattern, Func<Request, Reply> handler)
    {
        var memory = new RouteMemory();
        _mappings.Add(application => application.MapGet(pattern, http => Serve(http, handler, memory)));
    }

    public void Post(string pattern, Func<Request, Reply> handler)
    {
        var memory = new RouteMemory();
        _mappings.Add(application => application.MapPost(pattern, http => Serve(http, handler, memory)));
    }

    /// <summary>A live connection; the handler owns it until it returns.</summary>
    public void WebSocket(string pattern, Func<HttpContext, Task> handler) =>
        _mappings.Add(application => application.Map(pattern, http => handler(http)));

    /// <summary>Adds every address given so far, in the order given, and refuses every other.</summary>
    public void AddTo(WebApplication application)
    {
        foreach (var map in _mappings)
        {
            map(application);
        }

        application.MapFallback("{*path}", http => Serve(http, _ => throw new Refusal(StatusCodes.Status404NotFound, "There is no such service."), new RouteMemory()));
    }

    private async Task Serve(HttpContext http, Func<Request, Reply> handler, RouteMemory memory)
    {
        var reply = await Answer(http, handler, memory);
        if (reply.Delay > TimeSpan.Zero)
        {
            await Task.Delay(reply.Delay, http.RequestAborted);
        }

        http.Response.StatusCode = reply.Status;
        http.Response.ContentType = reply.ContentType;
        http.Response.ContentLength = reply.Body.Length;
        http.Response.Headers["hvx-server-timestamp"] = context.UtcNow.ToString("o");
        foreach (var (name, value) in reply.Headers)
        {
            http.Response.Headers[name] = value;
        }

        await http.Response.Body.WriteAsync(reply.Body);
    }

    private async Task<Reply> Answer(HttpContext http, Func<Request, Reply> handler, RouteMemory memory)
    {
        try
        {
            var request = await Request.Read(http.Request, context);
            request.ReadJsonAhead();
            return await context.Database.InTransactionAsync(() => handler(request), memory);
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Status, refusal.Message, refusal.ErrorCode);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // The web server's own limit, which lies above the services' own.
            return Reply.Error(StatusCodes.Status413PayloadTooLarge, "The body is too large.");
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or FormatException or IOException)
        {
            return Reply.Error(StatusCodes.Status400BadRequest, "The request is malformed.");
        }
        catch (Exception error) when (IsWrongKind(error))
        {
            return Reply.Error(StatusCodes.Status400BadRequest, "A member of the request is of the wrong kind.");
        }
        catch (Exception error)
        {
            context.Options.ReportFailure(error);
            return Reply.Error(StatusCodes.Status500InternalServerError, "The service failed.");
        }
    }

    /// <summary>Whether the request's JSON was read as a kind that it is not, such as text as a number or an array as an object.</summary>
    private static bool IsWrongKind(Exception error) =>
        error is InvalidOperationException or InvalidCastException && error.TargetSite?.DeclaringType?.Namespace?.StartsWith("System.Text.Json", StringComparison.Ordinal) == true;
}
