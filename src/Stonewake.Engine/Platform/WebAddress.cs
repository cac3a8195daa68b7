/*
 * Tests the raw string first, then the parsed scheme and host; the Uri is handed out only when all
 * tests pass, otherwise it is null.
 */
namespace Stonewake.Engine.Platform;

/// <summary>Checks an address before it goes to the system browser: only absolute http and https.</summary>
public static class WebAddress
{
    public static bool IsSafe(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048)
        {
            return false;
        }
        // Must run before parsing: Uri trims outer white space and escapes inner spaces, which
        // would hide them.
        foreach (var c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
