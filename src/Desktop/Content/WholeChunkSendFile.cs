using System.IO.Pipelines;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace EscapeHall.Desktop.Content;

/// <summary>
/// Sends a file's bytes in large chunks read straight into the response's pipe. Kestrel's own file
/// sending copies through a small buffer and reaches about a third of what the loopback carries; the
/// headers, ranges and conditional answers stay the static files' own.
/// </summary>
internal sealed class WholeChunkSendFile(IHttpResponseBodyFeature inner) : IHttpResponseBodyFeature
{
    public const int Chunk = 1024 * 1024;

    public Stream Stream => inner.Stream;

    public PipeWriter Writer => inner.Writer;

    /// <summary>Puts the large-chunk sending in front of every request's response.</summary>
    public static Task Install(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IHttpResponseBodyFeature>() is { } body)
        {
            context.Features.Set<IHttpResponseBodyFeature>(new WholeChunkSendFile(body));
        }
        return next(context);
    }

    public void DisableBuffering() => inner.DisableBuffering();

    public Task StartAsync(CancellationToken cancellationToken = default) => inner.StartAsync(cancellationToken);

    public Task CompleteAsync() => inner.CompleteAsync();

    public async Task SendFileAsync(string path, long offset, long? count, CancellationToken cancellationToken = default)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.Asynchronous | FileOptions.SequentialScan);
        var remaining = count ?? (RandomAccess.GetLength(file) - offset);
        await inner.StartAsync(cancellationToken).ConfigureAwait(false);
        var writer = inner.Writer;
        while (remaining > 0)
        {
            var memory = writer.GetMemory((int)Math.Min(Chunk, remaining));
            var want = (int)Math.Min(memory.Length, remaining);
            var read = await RandomAccess.ReadAsync(file, memory[..want], offset, cancellationToken).ConfigureAwait(false);
            if (read == 0)
            {
                throw new EndOfStreamException($"{path} ended {remaining} bytes early");
            }
            writer.Advance(read);
            offset += read;
            remaining -= read;
            var flushed = await writer.FlushAsync(cancellationToken).ConfigureAwait(false);
            if (flushed.IsCanceled || flushed.IsCompleted)
            {
                return;
            }
        }
    }
}
