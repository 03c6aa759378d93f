namespace Talevo.Content.Bundles;

/// <summary>A set of assets on the content server.</summary>
public interface IBundle
{
    /// <summary>How a set-up run ended.</summary>
    enum Status
    {
        Ready,
        FailedUnknown,
        FailedConnection,
        FailedProtocol,
        FailedDataProcessing,
        FailedFileNotFound,

        /// <summary>The server no longer has what this version of the app asks for.</summary>
        FailedEntryPoint,
        FailedCatalogHash,
        FailedCatalogJson,
        FailedInitializeBundles,
    }
}
