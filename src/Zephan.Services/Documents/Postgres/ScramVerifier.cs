using System.Security.Cryptography;
using System.Text;

namespace Zephan.Services;

/// <summary>
/// What a PostgreSQL server keeps of a password: a salted SCRAM-SHA-256 verifier, from which the password cannot be had.
/// Made here, so that the password itself never reaches the server's statements or its log.
/// </summary>
static class ScramVerifier
{
    const int Iterations = 4096;
    const int SaltBytes = 16;

    public static string Of(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var salted = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, 32);
        var storedKey = SHA256.HashData(HMACSHA256.HashData(salted, "Client Key"u8));
        var serverKey = HMACSHA256.HashData(salted, "Server Key"u8);
        return $"SCRAM-SHA-256${Iterations}:{Convert.ToBase64String(salt)}${Convert.ToBase64String(storedKey)}:{Convert.ToBase64String(serverKey)}";
    }
}
