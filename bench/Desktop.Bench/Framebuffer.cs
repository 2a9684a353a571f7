using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace EscapeHall.Desktop.Bench;

/// <summary>
/// The screen of an Xvfb started with <c>-fbdir</c>, read straight from the file it keeps its
/// framebuffer in (XWD format). Polling it costs no round trip to the X server, so both programs'
/// first drawn frame is caught the same way, to a millisecond, from outside either of them.
/// </summary>
public sealed class Framebuffer : IDisposable
{
    private const int Step = 4;

    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly long _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly int _stride;
    private readonly uint _rgbMask;
    private uint[] _before = [];

    public Framebuffer(string path)
    {
        _file = MemoryMappedFile.CreateFromFile(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var header = new byte[100];
        _view.ReadArray(0, header, 0, header.Length);
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(i * 4));
        if (Field(11) != 32)
        {
            throw new InvalidOperationException($"expected a 32-bit screen, found {Field(11)} bits per pixel (start Xvfb with -screen 0 WxHx24)");
        }
        _width = (int)Field(4);
        _height = (int)Field(5);
        _stride = (int)Field(12);
        _rgbMask = Field(14) | Field(15) | Field(16);
        _pixels = Field(0) + (Field(19) * 12L);
    }

    /// <summary>Remembers the screen as it is, so that a change from it can be told.</summary>
    public void Remember() => _before = Sample();

    /// <summary>Whether a sampled point now shows a colour other than black that it did not show before.</summary>
    public bool ShowsSomethingNew()
    {
        var i = 0;
        for (var y = 0; y < _height; y += Step)
        {
            var row = _pixels + ((long)y * _stride);
            for (var x = 0; x < _width; x += Step, i++)
            {
                var pixel = _view.ReadUInt32(row + (x * 4L)) & _rgbMask;
                if (pixel != 0 && pixel != _before[i])
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void Dispose()
    {
        _view.Dispose();
        _file.Dispose();
    }

    private uint[] Sample()
    {
        var samples = new List<uint>();
        for (var y = 0; y < _height; y += Step)
        {
            var row = _pixels + ((long)y * _stride);
            for (var x = 0; x < _width; x += Step)
            {
                samples.Add(_view.ReadUInt32(row + (x * 4L)) & _rgbMask);
            }
        }
        return [.. samples];
    }
}
