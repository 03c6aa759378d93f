using System.Security.Cryptography;
using System.Text.Json;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.Repositories;
using Microsoft.Extensions.DependencyInjection;

namespace Talevo.Engine.Storage;

/// <summary>The encrypted file behind <see cref="Credentials"/>; it and its keys can be read by their owner only.</summary>
sealed class CredentialFile
{
    readonly string folder = Path.Combine(World.Current.Host.ProfileFolder, "credentials");

    // Its owners read their values back, and those are compared where they are kept.
    [field: DeviceWide("the values stored, each under its reader's id")]
    public Dictionary<string, string> Values =>
        field ??=
            AtomicFile.Read(
                FilePath,
                content => JsonSerializer.Deserialize<Dictionary<string, string>>(Protector.Unprotect(content))
            ) ?? [];

    string FilePath => Path.Combine(folder, "store.bin");

    // Made on first use: it is slow to set up, and a first start has nothing to decrypt.
    [field: DeviceWide("the device's key to the store")]
    IDataProtector Protector => field ??= CreateProtector();

    public void Save()
    {
        try
        {
            OwnerOnly.Seal(folder);
            AtomicFile.Write(FilePath, Protector.Protect(JsonSerializer.SerializeToUtf8Bytes(Values)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"[Storage] the credentials could not be saved: {e.Message}");
        }
    }

    IDataProtector CreateProtector()
    {
        var services = new ServiceCollection();
        services.AddDataProtection().SetApplicationName("Talevo");
        services.Configure<KeyManagementOptions>(options => options.XmlRepository = new KeyFiles(folder));
        return services.BuildServiceProvider().GetDataProtector(nameof(Credentials));
    }

    /// <summary>The framework's own key folder would let one damaged key file block every later save.</summary>
    sealed class KeyFiles(string folder) : IXmlRepository
    {
        public IReadOnlyCollection<XElement> GetAllElements() =>
            Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.xml").Select(Read).OfType<XElement>()] : [];

        public void StoreElement(XElement element, string friendlyName)
        {
            using var content = new MemoryStream();
            element.Save(content);
            OwnerOnly.Seal(folder);
            AtomicFile.Write(Path.Combine(folder, friendlyName + ".xml"), content.ToArray());
        }

        static XElement? Read(string path) =>
            AtomicFile.Read(path, content => XElement.Load(new MemoryStream(content)));
    }
}
