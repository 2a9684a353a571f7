using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Tools.Art;

/// <summary>
/// <c>escape-hall-art layout</c> prints the game scene as the game lays it out, so the drawing script
/// places each object under its button; <c>escape-hall-art names</c> prints every looked-up picture name;
/// <c>escape-hall-art sheet --source DIR --out DIR</c> renders every SVG below DIR into labelled contact sheets
/// (cells of 240 pixels, or <c>--cell PIXELS</c> to look at a few pictures large);
/// <c>escape-hall-art png SVG PNG [SIZE]</c> renders one SVG as a PNG (SIZE pixels wide, or its own width),
/// for the pictures the app packages.
/// </summary>
public static class ArtCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 1 && args[0] == "layout")
        {
            output.WriteLine(RX00_GameSceneLayout.Json());
            return 0;
        }
        if (args.Length == 1 && args[0] == "names")
        {
            foreach (var name in ContentNames.Pictures)
            {
                output.WriteLine(name);
            }
            return 0;
        }
        if (args.Length >= 1 && args[0] == "sheet")
        {
            string? source = null, outFolder = null;
            var cell = 240;
            for (var i = 1; i + 1 < args.Length; i += 2)
            {
                switch (args[i])
                {
                    case "--source": source = args[i + 1]; break;
                    case "--out": outFolder = args[i + 1]; break;
                    case "--cell" when int.TryParse(args[i + 1], out var size): cell = size; break;
                    default: break;
                }
            }
            if (source is null || outFolder is null)
            {
                error.WriteLine("usage: escape-hall-art sheet --source DIR --out DIR [--cell PIXELS]");
                return 2;
            }
            return ContactSheet.Write(source, outFolder, output, error, cell);
        }
        if (args.Length is 3 or 4 && args[0] == "png")
        {
            var size = args.Length == 4 && int.TryParse(args[3], out var s) ? s : 0;
            return PngPicture.Write(args[1], args[2], size, output, error);
        }
        error.WriteLine("usage: escape-hall-art layout | names | sheet --source DIR --out DIR [--cell PIXELS] | png SVG PNG [SIZE]");
        return 2;
    }
}
