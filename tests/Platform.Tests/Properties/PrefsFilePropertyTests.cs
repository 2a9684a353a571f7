using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;
using FsCheck;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Properties;

/// <summary>
/// The save file lies on the player's disk, where anything can happen to it. Whatever it holds, a
/// damaged copy of a real save or bytes of any kind, the store opens without throwing (reading it,
/// or moving it aside and starting afresh, or running in memory and saying so) and a save either
/// works or is reported.
/// </summary>
public sealed class PrefsFilePropertyTests : IDisposable
{
    private static readonly Lazy<byte[]> s_saved = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("escape-hall-prefs-seed-").FullName;
        try
        {
            using (var store = new SqlitePrefsStore(folder))
            {
                store.SetInt("RX00_HintCt", 16);
                store.SetFloat("BGMVol", 0.25f);
                store.SetString("RX00_item0", "Item_Sword00_00");
                store.SetString("RX00_CameraSpriteStr", new string(',', 109));
                store.Save();
            }
            return File.ReadAllBytes(Path.Combine(folder, SqlitePrefsStore.FileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-prefs-fuzz-").FullName;

    [Property(MaxTest = 150)]
    public void A_real_save_damaged_anywhere_opens_and_saves_or_says_why(PositiveInt at, byte value, bool cut) =>
        OpensAndSaves(Damaged(s_saved.Value, at.Get, value, cut));

    [Property(MaxTest = 100)]
    public void Any_bytes_as_the_save_open_and_save_or_say_why(byte[] bytes) => OpensAndSaves(bytes);

    private static byte[] Damaged(byte[] file, int at, byte value, bool cut)
    {
        var position = at % file.Length;
        if (cut)
        {
            return file[..position];
        }
        var copy = (byte[])file.Clone();
        copy[position] = value;
        return copy;
    }

    private void OpensAndSaves(byte[] content)
    {
        var folder = Path.Combine(_root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, SqlitePrefsStore.FileName), content);
        var log = new RecordingLog();

        using (var store = new SqlitePrefsStore(folder, log))
        {
            var failed = false;
            store.SaveFailed += _ => failed = true;
            foreach (var key in store.Keys)
            {
                Assert.True(store.TryGet(key, out _));
            }
            store.SetInt("RX00_HintCt", 17);
            store.Save();
            Assert.True(!failed || log.Messages(LogLevel.Error).Any(), "a failed save was not logged");
            Assert.Equal(17, store.GetInt("RX00_HintCt"));
        }

        // And the file it leaves opens again.
        using var again = new SqlitePrefsStore(folder);
        Assert.InRange(again.GetInt("RX00_HintCt"), int.MinValue, int.MaxValue);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
