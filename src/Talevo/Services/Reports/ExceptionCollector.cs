namespace Talevo.Services.Reports;

/// <summary>Reports every error in the log to the exception service, once per distinct text and run.</summary>
public static class ExceptionCollector
{
    static ExceptionSubmitter? submitter
    {
        get => Kept.Of.submitter;
        set => Kept.Of.submitter = value;
    }

    static ExceptionSubmitter Submitter =>
        submitter ?? throw new InvalidOperationException("ExceptionCollector Not Initial [call Setup() first]");

    /// <summary>Only the first call counts.</summary>
    public static void Setup(int gameId, string version, string accessKey, string clientId) =>
        submitter ??= ServiceHost.Add(
            "QOR-Exception-Collector",
            new ExceptionSubmitter
            {
                GameId = gameId,
                Version = version,
                AccessKey = accessKey,
                ClientId = clientId,
            }
        );

    public static void SetUsername(string username) => Submitter.Username = username;

    public static void SetClientId(string clientId) => Submitter.ClientId = clientId;

    public static void SendExceptionCollector(string msg) => Submitter.Submit($"ExceptionCollector: \n{msg}");

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public ExceptionSubmitter? submitter;
    }
}
