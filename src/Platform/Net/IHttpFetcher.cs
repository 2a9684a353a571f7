namespace EscapeHall.Platform.Net;

/// <summary>
/// Starts HTTP GETs that run in the background. Both calls return at once; the game polls the
/// returned <see cref="HttpFetch"/> from a frame-stepped routine.
/// </summary>
public interface IHttpFetcher
{
    /// <summary>Downloads the body into memory.</summary>
    HttpFetch Fetch(Uri url);

    /// <summary>Downloads the body into memory; a body larger than <paramref name="maxBodyBytes"/> (or the fetcher's own limit) fails the fetch.</summary>
    HttpFetch Fetch(Uri url, long maxBodyBytes);

    /// <summary>
    /// Streams the body into a temporary file beside <paramref name="path"/> and moves it into place
    /// only when the whole body has arrived, so a reader never sees a partial file and a failed
    /// download leaves what was there before.
    /// </summary>
    HttpFetch GetToFile(Uri url, string path);
}
