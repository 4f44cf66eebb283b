using System.Security.Cryptography;
using System.Text;

namespace Pomelune.Services;

/// <summary>The digest with which the feedback request is signed.</summary>
public static class MD5Utils
{
    /// <summary>The MD5 of the text's UTF-8 bytes, as 32 lowercase hexadecimal digits.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "The feedback service checks this sign; it is no secret and protects nothing.")]
    public static string GetMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
