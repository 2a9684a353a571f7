/*
 * Presents one house ad as the texts and pictures of a native ad, for the game to lay out on its
 * own nodes. The constructor takes what varies from the ad and the network once. The public
 * Register methods each hand their nodes to the private one with a test of what a node can show,
 * and it stores them under the part's name or answers false.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A house ad as native data. Registration takes a node that can show the part it is for.</summary>
internal sealed class SimNativeAd : INativeAd
{
    private readonly Dictionary<string, IReadOnlyList<SceneObject>> _registered = [];

    public SimNativeAd(SimulatedAdNetwork network, HouseAd ad)
    {
        var picture = network.PictureFor(ad);
        Headline = ad.Headline;
        Advertiser = ad.Title;
        Images = [picture];
        Icon = picture;
        // Null when the setting is off, so callers have to cope with an ad that has no logo.
        AdChoicesLogo = network.Settings.NativeAdChoicesLogo ? network.AdChoicesLogo : null;
        ResponseInfo = network.ResponseFor(ad);
    }

    public string Headline { get; }

    public string Body => "A new escape game from the makers of Escape Hall.";

    public string Advertiser { get; }

    public string CallToAction => "Play free";

    public Sprite? Icon { get; }

    public IReadOnlyList<Sprite> Images { get; }

    public Sprite? AdChoicesLogo { get; }

    public AdResponseInfo ResponseInfo { get; }

    /// <summary>The nodes registered for each part, by the part's name.</summary>
    internal IReadOnlyDictionary<string, IReadOnlyList<SceneObject>> Registered => _registered;

    public bool RegisterHeadline(SceneObject node) => Register(nameof(Headline), [node], n => n.Text is not null);

    public bool RegisterAdChoicesLogo(SceneObject node) => Register(nameof(AdChoicesLogo), [node], n => n.Image is not null);

    public bool RegisterImages(IReadOnlyList<SceneObject> nodes) => Register(nameof(Images), nodes, n => n.Image is not null);

    public bool RegisterIcon(SceneObject node) => Register(nameof(Icon), [node], n => n.Image is not null);

    /// <summary>
    /// Either is enough, so a plain label or a button without text of its own is accepted.
    /// </summary>
    public bool RegisterCallToAction(SceneObject node) => Register(nameof(CallToAction), [node], n => n.Text is not null || n.Button is not null);

    public bool RegisterBody(SceneObject node) => Register(nameof(Body), [node], n => n.Text is not null);

    public bool RegisterAdvertiser(SceneObject node) => Register(nameof(Advertiser), [node], n => n.Text is not null);

    private bool Register(string part, IReadOnlyList<SceneObject> nodes, Func<SceneObject, bool> canShow)
    {
        // All or nothing: if one of three image nodes has no image, none is stored and an earlier
        // registration stays. An empty list is refused too.
        if (nodes.Count == 0 || nodes.Any(n => n is null || n.IsDestroyed || !canShow(n)))
        {
            return false;
        }
        // Stored as a copy, so later changes to the caller's list have no effect; registering a
        // part again replaces its nodes.
        _registered[part] = nodes.ToArray();
        return true;
    }
}
