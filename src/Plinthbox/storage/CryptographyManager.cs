using System.Security.Cryptography;
using System.Text;

namespace Plinthbox;

/// <summary>File names and file contents of the store: Base64 names, AES-256-CBC contents keyed by the device id.</summary>
public sealed class CryptographyManager
{
    private static readonly byte[] ZeroIv = new byte[16];

    // Decrypting under a wrong key can leave valid padding over garbage; refuse bytes that are not UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static CryptographyManager? _instance;

    private readonly Aes _aes = Aes.Create();
    private string? _keyedFor;

    private CryptographyManager()
    {
    }

    public static CryptographyManager instance => _instance ??= new CryptographyManager();

    /// <summary>Forgets the instance and the key it holds, so that each test starts from a fresh one.</summary>
    internal static void ResetInstance() => _instance = null;

    /// <summary>The file name of a store key: UTF-8, standard Base64, with '/' turned into '-' so it is a valid name.</summary>
    public string ToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)).Replace('/', '-');

    public string EncryptString(string plainText, string password)
    {
        var cipher = KeyedAes(password).EncryptCbc(Encoding.UTF8.GetBytes(plainText), ZeroIv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Throws <see cref="FormatException"/> for bad Base64 and <see cref="CryptographicException"/> or
    /// <see cref="DecoderFallbackException"/> when the text was not made under this password.</summary>
    public string DecryptString(string cipherText, string password)
    {
        var plain = KeyedAes(password).DecryptCbc(Convert.FromBase64String(cipherText), ZeroIv, PaddingMode.PKCS7);
        return StrictUtf8.GetString(plain);
    }

    private Aes KeyedAes(string password)
    {
        if (_keyedFor != password)
        {
            _aes.Key = SHA256.HashData(Encoding.UTF8.GetBytes(password));
            _keyedFor = password;
        }
        return _aes;
    }
}
