namespace Talevo.Services.Reports;

/// <summary>Reports every error in the log to the exception service, once per distinct text and run.</summary>
public static class ExceptionCollector
{
    static ExceptionSubmitter Submitter =>
        Held.Of.submitter ?? throw new InvalidOperationException("ExceptionCollector Not Initial [call Setup() first]");

    /// <summary>Only the first call counts.</summary>
    public static void Setup(int gameId, string version, string accessKey, string clientId) =>
        Held.Of.submitter ??= ServiceHost.Add(
            "QOR-Exception-Collector",
            new ExceptionSubmitter
            {
                GameId = gameId,
                Version = version,
                AccessKey = accessKey,
                ClientId = clientId,
            }
        );

    public static void SetUsername(string username)
    {
        Submitter.Username = username;
        ReaderSession.ForgetOnEnd(ForgetUsername);
    }

    // Reports made after the reader has left are the device's.
    static void ForgetUsername() => Submitter.Username = "";

    public static void SetClientId(string clientId) => Submitter.ClientId = clientId;

    public static void SendExceptionCollector(string msg) => Submitter.Submit($"ExceptionCollector: \n{msg}");

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public ExceptionSubmitter? submitter;
    }
}
