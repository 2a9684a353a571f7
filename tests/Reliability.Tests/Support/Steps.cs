/*
 * Turns textual play steps into exchanges with a running GameProcess. RunAsync picks out the two
 * special steps, reaching a scene and going home, and sends the rest as plain commands;
 * RunAllAsync drives it through a list in strict mode. GetAsync goes the other way, turning a
 * reply into the text form of the saved lines.
 */
using System.Text.Json;
using EscapeHall.Desktop.Storage;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>Carries out play steps on a game process and reads stored values back through it.</summary>
internal static class Steps
{
    /// <summary>Runs the step; false once the game is gone. With <paramref name="must"/>, a failed step throws.</summary>
    public static async Task<bool> RunAsync(GameProcess game, string step, bool must)
    {
        if (step.StartsWith(ProgressPlay.ReachScene, StringComparison.Ordinal))
        {
            var scene = step[ProgressPlay.ReachScene.Length..];
            var reached = await game.ReachSceneAsync(scene);
            if (must && !reached)
            {
                throw new InvalidOperationException($"{scene} was never reached: {game.Tail()}");
            }
            return reached;
        }
        if (step == ProgressPlay.Home)
        {
            return await HomeAsync(game);
        }
        if (must)
        {
            await game.MustAsync(step);
            return true;
        }
        // In lenient mode a null reply is the only sign of a lost game, so a reply of whatever
        // content gives true.
        return await game.SendAsync(step) is not null;
    }

    /// <summary>
    /// Takes a visible turnRBtn as proof of standing in a room. While it is hidden, a round taps
    /// zoomDBtn and waits before looking again, for at most six rounds; a null reply ends the loop
    /// with false.
    /// </summary>
    private static async Task<bool> HomeAsync(GameProcess game)
    {
        for (var presses = 0; presses < 6; presses++)
        {
            var turn = await game.SendAsync("shown turnRBtn");
            if (turn is null || turn.Value.GetProperty("shown").GetBoolean())
            {
                return turn is not null;
            }
            if (await game.SendAsync("tap zoomDBtn") is null || await game.SendAsync("wait 0.5") is null)
            {
                return false;
            }
        }
        throw new InvalidOperationException($"the back button never led back to a room: {game.Tail()}");
    }

    public static async Task RunAllAsync(GameProcess game, IEnumerable<string> steps)
    {
        foreach (var step in steps)
        {
            await RunAsync(game, step, must: true);
        }
    }

    /// <summary>The key's value as the running game reads it, written as the saved lines write it ("-" when absent).</summary>
    public static async Task<string> GetAsync(GameProcess game, string key)
    {
        var reply = await game.MustAsync("get " + key);
        var value = reply.GetProperty("value");
        if (value.ValueKind == JsonValueKind.Null)
        {
            return "-";
        }
        // The reply's type decides the stored type, since JSON numbers alone don't separate int
        // from float. A float may also come as a JSON string, which is parsed with the invariant
        // culture so the machine's locale can't change it.
        return SavedLine.ValueText(reply.GetProperty("type").GetString() switch
        {
            "int" => PrefsValue.OfInt(value.GetInt32()),
            "float" => PrefsValue.OfFloat(value.ValueKind == JsonValueKind.String ? float.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : value.GetSingle()),
            _ => PrefsValue.OfString(value.GetString()!),
        });
    }
}
