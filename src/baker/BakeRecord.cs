/*
 * Decides whether a source can be skipped, by comparing digests of the files its last bake read
 * with what those files hold now.
 */
using System.Security.Cryptography;
using System.Text;

namespace Umbrawake.Baker;

/// <summary>What one source was last baked from, and what came of it.</summary>
internal sealed record BakeRecord(string CodeVersion, Dictionary<string, string> Inputs, List<string> Outputs)
{
    public static string Digest(string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// One missing output, one changed or missing input, or another code version is enough for a
    /// fresh bake.
    /// </summary>
    public bool IsCurrent(string codeVersion, string contentFolder, string bakedFolder) =>
        CodeVersion == codeVersion
        && Outputs.All(output => File.Exists(Path.Combine(bakedFolder, output)))
        && Inputs.All(input => Path.Combine(contentFolder, input.Key) is var file
            && File.Exists(file) && Digest(File.ReadAllText(file)) == input.Value);
}
