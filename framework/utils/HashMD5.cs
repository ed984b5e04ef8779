using System.Security.Cryptography;
using System.Text;

namespace Tesk.Utils;

/// <summary>Turns texts into file names. Any thread may call it.</summary>
public sealed class HashMD5
{
    /// <summary>The MD5 of the text's UTF-8 bytes as 32 upper-case hexadecimal digits.</summary>
    public static string Calculate(string data) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(data)));
}
