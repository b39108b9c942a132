using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Server.Auth;

/// <summary>Salted PBKDF2-SHA256 hashes for passwords and device secrets, compared in constant time.</summary>
internal static class PasswordHasher
{
    public const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (byte[] Hash, byte[] Salt) Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Derive(password, salt), salt);
    }

    public static bool Verify(string password, byte[] hash, byte[] salt) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, salt), hash);

    /// <summary>Spends the same work as a check so an unknown name answers as slowly as a wrong password.</summary>
    public static void Waste(string password) => Derive(password, new byte[SaltBytes]);

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
