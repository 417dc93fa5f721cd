using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

/// <summary>A stranger guessing at another player's password is slowed, then refused for a while; the owner's password works after it.</summary>
public sealed class PasswordGuessTests : ServerFixture
{
    public static TheoryData<string, string, string> SignIns => new()
    {
        { "/accounts/email/create", "/accounts/email/signin", "email" },
        { "/social/signin", "/social/signin", "name" },
    };

    [Theory]
    [MemberData(nameof(SignIns))]
    public void Guesses_at_one_account_slow_down_then_stop_until_the_wait_is_over(string create, string signIn, string field)
    {
        var ann = field == "email" ? "ann@example.com" : "Ann Putts";
        Assert.Equal(200, Post(create, field, ann, "putt-for-dough").StatusCode);

        // Bob guesses. The first few are answered at once, the next ones later, and then none is tried at all. A busy
        // machine only makes an answer later, so the waits are checked from below: the fourth guess waits a quarter of a
        // second, the fifth twice that.
        var times = new List<long>();
        for (var guess = 0; guess < SignInGuesses.AccountFailures; guess++)
        {
            var watch = Stopwatch.StartNew();
            Assert.Equal(400, Post(signIn, field, ann, "guess-" + guess).StatusCode);
            times.Add(watch.ElapsedMilliseconds);
        }

        Assert.True(times[^2] >= 240 && times[^1] >= 490, string.Join(", ", times));
        var refused = Post(signIn, field, ann, "guess-again");
        Assert.Equal(429, refused.StatusCode);
        Assert.Contains("try again in 15 minutes", JsonNode.Parse(refused.Text)!["error"]!.GetValue<string>(), StringComparison.Ordinal);

        // While the wait lasts the right password is refused too, for nothing is checked; once it is over it works, and
        // the count starts afresh.
        Assert.Equal(429, Post(signIn, field, ann, "putt-for-dough").StatusCode);
        ServerClockAhead = SignInGuesses.LockTime;
        Assert.Equal(200, Post(signIn, field, ann, "putt-for-dough").StatusCode);
        Assert.Equal(400, Post(signIn, field, ann, "one-more-guess").StatusCode);
        Assert.Equal(200, Post(signIn, field, ann, "putt-for-dough").StatusCode);
    }

    [Fact]
    public void Guesses_from_one_address_at_many_accounts_stop_that_address_for_a_while()
    {
        Assert.Equal(200, Post("/accounts/email/create", "email", "cat@example.com", "chip-and-run").StatusCode);
        for (var guess = 0; guess < SignInGuesses.AddressFailures; guess++)
        {
            Assert.Equal(400, Post("/accounts/email/signin", "email", $"player{guess}@example.com", "guess-" + guess).StatusCode);
        }

        Assert.Equal(429, Post("/accounts/email/signin", "email", "cat@example.com", "chip-and-run").StatusCode);
        Assert.Equal(429, Post("/social/signin", "name", "Dee Divot", "a-new-person").StatusCode);
        ServerClockAhead = SignInGuesses.LockTime;
        Assert.Equal(200, Post("/accounts/email/signin", "email", "cat@example.com", "chip-and-run").StatusCode);
    }

    [Fact]
    public void The_counts_are_kept_in_the_database_that_processes_share()
    {
        Assert.Equal(200, Post("/accounts/email/create", "email", "ann@example.com", "putt-for-dough").StatusCode);
        for (var guess = 0; guess < SignInGuesses.AccountFailures; guess++)
        {
            Post("/accounts/email/signin", "email", "ann@example.com", "guess-" + guess);
        }

        using var another = new ServicesServer(TestServers.Options(Folders.Data));
        var body = new JsonObject { ["email"] = "ann@example.com", ["password"] = "putt-for-dough" };
        var reply = Send(WebRequest.Post(another.Url + "/accounts/email/signin", Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json"));
        Assert.Equal(429, reply.StatusCode);
    }

    private WebRequest Post(string path, string field, string who, string password)
    {
        var body = new JsonObject { [field] = who, ["password"] = password };
        return Send(WebRequest.Post(Server.Url + path, Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json"));
    }
}
