using System.Security.Cryptography;
using System.Text;

namespace Forecourt.Game.Core.Saves;

/// <summary>
/// The envelope of a save's second copy. It only keeps the copy from being read at a glance: the IV is fixed and nothing
/// is authenticated, and existing saves depend on both.
/// </summary>
public static class AesHelper
{
    private const int Iterations = 10_000;
    private const int KeyLength = 32;
    private const int IvLength = 16;

    public static byte[] Encrypt(byte[] data, string password)
    {
        ArgumentNullException.ThrowIfNull(data);
        using Aes aes = Cipher(password);
        return aes.EncryptCbc(data, aes.IV);
    }

    public static byte[] Decrypt(byte[] data, string password)
    {
        ArgumentNullException.ThrowIfNull(data);
        using Aes aes = Cipher(password);
        return aes.DecryptCbc(data, aes.IV);
    }

    private static Aes Cipher(string password)
    {
        byte[] salt = Encoding.UTF8.GetBytes(Settings.Read<SaveSettings>().SaveSalt);
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength + IvLength);
        Aes aes = Aes.Create();
        (aes.Key, aes.IV) = (derived[..KeyLength], derived[KeyLength..]);
        return aes;
    }
}
