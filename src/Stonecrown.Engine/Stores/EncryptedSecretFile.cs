using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Stonecrown.Engine.Stores;

/// <summary>
/// Secrets for a machine without a keyring: AES-GCM in an owner-only file. The random key is a second owner-only file, so a
/// profile can be moved whole, while the secrets never show in a search, a log bundle or a stray copy of the one file.
/// </summary>
public sealed class EncryptedSecretFile : ISecretStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly DurableFile _file;
    private readonly byte[] _key;
    private readonly Dictionary<string, string> _secrets;

    public EncryptedSecretFile(string path)
    {
        _file = new DurableFile(path);
        _key = ReadOrMakeKey(new DurableFile(path + ".key"));
        _secrets = _file.Read(Decrypt) ?? [];
    }

    public string? Find(string name) => _secrets.GetValueOrDefault(name);

    public void Store(string name, string secret)
    {
        _secrets[name] = secret;
        _file.Write(Encrypt());
    }

    public void Delete(string name)
    {
        if (_secrets.Remove(name))
        {
            _file.Write(Encrypt());
            _file.ForgetPrevious();
        }
    }

    private static byte[] ReadOrMakeKey(DurableFile file)
    {
        if (file.Read(bytes => bytes.Length == KeySize ? bytes : null) is not { } key)
        {
            file.Write(key = RandomNumberGenerator.GetBytes(KeySize));
        }

        return key;
    }

    private byte[] Encrypt()
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(_secrets);
        var (nonce, tag, cipher) = (RandomNumberGenerator.GetBytes(NonceSize), new byte[TagSize], new byte[plain.Length]);
        using var aes = new AesGcm(_key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return [.. nonce, .. tag, .. cipher];
    }

    private Dictionary<string, string>? Decrypt(byte[] bytes)
    {
        if (bytes.Length < NonceSize + TagSize)
        {
            return null;
        }

        try
        {
            var plain = new byte[bytes.Length - NonceSize - TagSize];
            using var aes = new AesGcm(_key, TagSize);
            aes.Decrypt(bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize), bytes.AsSpan(NonceSize, TagSize), plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Encoding.UTF8.GetString(plain));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
