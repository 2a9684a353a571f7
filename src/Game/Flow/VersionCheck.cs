/*
 * Fetches the text at checkUrl in a routine and activates hoge when it differs from checkText; a
 * malformed address or failed fetch only logs a warning.
 */
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Flow;

/// <summary>Compares a plain-text version file with the version this build expects; only runs where a scene starts it.</summary>
public sealed class VersionCheck : Controller
{
    public string checkUrl = "";
    public string checkText = "";
    public SceneObject? hoge;

    public void StartCheck() => StartRoutine(GetText());

    public IEnumerable<Wait?> GetText()
    {
        if (!Uri.TryCreate(checkUrl, UriKind.Absolute, out var url))
        {
            Engine.Log.Warning($"version check: {checkUrl} is not an address");
            yield break;
        }
        var fetch = Engine.Http.Fetch(url);
        while (!fetch.IsDone)
        {
            // Yields between polls, so Error and Text are read only once the fetch is done.
            yield return null;
        }
        if (fetch.Error is not null)
        {
            Engine.Log.Warning($"version check: {fetch.Error}");
            yield break;
        }
        // Only the fetched side is trimmed: "1.2\n" matches "1.2", while older and newer versions
        // both count as different.
        if (fetch.Text.Trim() != checkText)
        {
            hoge?.SetActive(true);
        }
    }
}
