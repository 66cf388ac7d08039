using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Trivia.Server.Accounts;

/// <summary>
/// Salted, slow password hashes (the framework's PBKDF2 hasher), and the key under which an
/// account name is stored: a fingerprint, so the database holds no names in the clear.
/// </summary>
public sealed class Passwords
{
    public const int MinLength = 8;
    public const int MaxLength = 128;

    readonly PasswordHasher<object> _hasher = new();

    /// <summary>Costs as long as <see cref="Verify"/>: a new account and a wrong password take the same time.</summary>
    public string Hash(string password) => _hasher.HashPassword(this, password);

    public bool Verify(string storedHash, string password) =>
        _hasher.VerifyHashedPassword(this, storedHash, password) != PasswordVerificationResult.Failed;

    public static string AccountKey(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(NormalizedName(name))));

    public static string NormalizedName(string name) => name.Trim().Normalize(NormalizationForm.FormC).ToLower(CultureInfo.InvariantCulture);
}
