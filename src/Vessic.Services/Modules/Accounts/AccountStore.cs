namespace Vessic.Services;

/// <summary>The platform accounts and the outside sign-ins attached to them. A sign-in belongs to one account at most.</summary>
internal sealed class AccountStore
{
    private readonly ServerContext _context;

    public AccountStore(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS accounts (user TEXT PRIMARY KEY, display_name TEXT NOT NULL, created INTEGER NOT NULL)");
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS account_links (provider TEXT, subject TEXT, user TEXT NOT NULL, PRIMARY KEY (provider, subject))");
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS account_links_user ON account_links (user, provider)");
        context.Database.Execute(
            $"CREATE TABLE IF NOT EXISTS account_passwords (email TEXT PRIMARY KEY, salt BLOB NOT NULL, hash BLOB NOT NULL, iterations INTEGER NOT NULL)");
    }

    public string Create()
    {
        var user = Guid.NewGuid().ToString("N");
        _context.Database.Execute($"INSERT INTO accounts VALUES ({user}, '', {_context.NowMilliseconds})");
        return user;
    }

    /// <summary>Deletes the account and the sign-ins attached to it.</summary>
    public void Delete(string user)
    {
        _context.Database.Execute($"DELETE FROM account_links WHERE user = {user}");
        _context.Database.Execute($"DELETE FROM accounts WHERE user = {user}");
    }

    public bool Exists(string user) => _context.Database.Scalar<string>($"SELECT user FROM accounts WHERE user = {user}") is not null;

    public string? UserOf(string provider, string subject) =>
        _context.Database.Scalar<string>($"SELECT user FROM account_links WHERE provider = {provider} AND subject = {subject}");

    /// <summary>Attaches the sign-in, in place of any other of the same provider that the account had.</summary>
    public void Link(string user, string provider, string subject)
    {
        Unlink(user, provider);
        _context.Database.Execute($"INSERT INTO account_links VALUES ({provider}, {subject}, {user})");
    }

    public void Unlink(string user, string provider) =>
        _context.Database.Execute($"DELETE FROM account_links WHERE user = {user} AND provider = {provider}");

    public List<string> Providers(string user) =>
        _context.Database.Query($"SELECT provider FROM account_links WHERE user = {user} ORDER BY provider", row => row.GetString(0));

    public string DisplayName(string user) => _context.Database.Scalar<string>($"SELECT display_name FROM accounts WHERE user = {user}") ?? "";

    public void SetDisplayName(string user, string name) =>
        _context.Database.Execute($"UPDATE accounts SET display_name = {name} WHERE user = {user}");

    /// <summary>The subject of the account's sign-in with the provider, or null when it has none.</summary>
    public string? SubjectOf(string user, string provider) =>
        _context.Database.Scalar<string>($"SELECT subject FROM account_links WHERE user = {user} AND provider = {provider}");

    public PasswordHash? PasswordOf(string email) => _context.Database.Query(
        $"SELECT salt, hash, iterations FROM account_passwords WHERE email = {email}",
        row => new PasswordHash((byte[])row.GetValue(0), (byte[])row.GetValue(1), row.GetInt32(2))).FirstOrDefault();

    /// <summary>Keeps the address's password hash, in place of any it had.</summary>
    public void SetPassword(string email, PasswordHash password) => _context.Database.Execute(
        $"INSERT OR REPLACE INTO account_passwords VALUES ({email}, {password.Salt}, {password.Hash}, {password.Iterations})");

    public void RemovePassword(string email) => _context.Database.Execute($"DELETE FROM account_passwords WHERE email = {email}");
}
