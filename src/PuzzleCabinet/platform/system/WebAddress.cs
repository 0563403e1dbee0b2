namespace PuzzleCabinet.Platform;

/// <summary>The check that an address may be handed to the browser.</summary>
public static class WebAddress
{
    /// <summary>The address in its canonical form if it is a well-formed absolute http or https
    /// address with a host and nothing blank or invisible in it; otherwise null.</summary>
    public static string? Check(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return null;
        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }
}
