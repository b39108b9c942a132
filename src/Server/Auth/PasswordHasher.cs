using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Server.Auth;

/// <summary>Salted PBKDF2-SHA256 hashes for passwords and device secrets, compared in constant time.</summary>
internal static class PasswordHasher
{
    /// <summary>The strength of every new hash; a stored hash made with fewer is redone at the next good sign-in.</summary>
    public const int Iterations = 600_000;

    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (byte[] Hash, byte[] Salt) Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Derive(password, salt, Iterations), salt);
    }

    public static bool Verify(string password, byte[] hash, byte[] salt, int iterations) =>
        iterations > 0 && CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);

    public static bool IsOutdated(int iterations) => iterations < Iterations;

    /// <summary>Spends the same work as a check so an unknown name answers as slowly as a wrong password.</summary>
    public static void Waste(string password) => Derive(password, new byte[SaltBytes], Iterations);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
