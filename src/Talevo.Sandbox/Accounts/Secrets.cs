using System.Security.Cryptography;
using System.Text;

namespace Talevo.Sandbox.Accounts;

/// <summary>Makes tokens and passwords, and the one-way forms in which the tables keep them.</summary>
static class Secrets
{
    const int SaltLength = 16;
    const int HashLength = 32;
    const int Rounds = 100_000;

    // Readers copy these by eye, so characters that look alike are left out.
    const string Legible = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string NewCode(int length) => RandomNumberGenerator.GetString(Legible, length);

    public static uint NewNumber() => BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(sizeof(uint)));

    /// <summary>For random tokens, which need no salt and are looked up by their digest.</summary>
    public static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>The salt, followed by the salted hash.</summary>
    /// <remarks>Slow on purpose, so it is refused inside a transaction, which every other reader would wait for.</remarks>
    public static byte[] Hash(string password)
    {
        RefuseInsideTransaction();
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return [.. salt, .. Derive(password, salt)];
    }

    /// <inheritdoc cref="Hash" path="/remarks"/>
    public static bool Matches(string password, byte[]? stored)
    {
        RefuseInsideTransaction();
        return stored is not null
            && CryptographicOperations.FixedTimeEquals(
                Derive(password, stored[..SaltLength]),
                stored.AsSpan(SaltLength)
            );
    }

    static void RefuseInsideTransaction()
    {
        if (Backend.InTransaction)
            throw new InvalidOperationException("A password is hashed inside a transaction; prepare it outside.");
    }

    static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Rounds, HashAlgorithmName.SHA256, HashLength);
}
