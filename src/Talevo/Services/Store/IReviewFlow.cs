namespace Talevo.Services.Store;

/// <summary>The store's rating sheet.</summary>
public interface IReviewFlow
{
    /// <summary>Asks for the sheet. Only a failure is told, on any thread.</summary>
    void StartFlow(Action<string> onError);
}
