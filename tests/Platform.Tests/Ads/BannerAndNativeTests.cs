/*
 * Covers the primary network's banners and native ads, and the picture a house ad displays. Banner
 * tests create a banner, load it, step frames until "loaded" and then measure its scene node in
 * canvas units. Native tests load through a loader, inspect the ad's parts and offer it nodes to
 * register. Loading is asynchronous in game time, so handlers are attached before LoadAd and
 * results are read after frames have run.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Tests.Ads;

public class BannerAndNativeTests
{
    [Theory]
    [InlineData(AdPosition.Top, SimulatedAdNetwork.TopBannerNode, 960f)]
    [InlineData(AdPosition.Bottom, SimulatedAdNetwork.BottomBannerNode, -960f)]
    public void A_full_width_banner_appears_at_its_edge_once_loaded_and_hides_shows_and_goes(AdPosition position, string nodeName, float edgeY)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var primary = bed.Network.Networks.Primary;
        var banner = primary.CreateBanner("banner", primary.AnchoredAdaptiveBannerSize(AdSize.FullWidth), position);
        banner.Loaded += () => bed.Note("loaded");
        banner.LoadAd(AdRequest.Plain);
        // The node is looked up before the load ends: it exists from early on and stays hidden
        // until there is an ad to show.
        var node = bed.Host.Node(nodeName);
        bed.Host.Frame();
        Assert.False(node.IsShown);

        bed.AdvanceUntil("loaded");
        Assert.True(node.IsShown);
        var bounds = node.WorldBounds;
        Assert.Equal(1080f, bounds.Width, 0.01f);
        // The canvas is centred on the origin with y pointing up, so its edges lie at 1920 / 2 =
        // 960 and -960. A top banner is measured by its upper edge and a bottom one by its lower
        // edge, which leaves the height free.
        Assert.Equal(edgeY, position == AdPosition.Top ? bounds.YMax : bounds.Y, 0.01f);
        Assert.Contains(node.SelfAndDescendants(), n => n.Text?.Value.Contains(HouseAds.Catalogue[0].Headline, StringComparison.Ordinal) == true);
        Assert.Contains(node.SelfAndDescendants(), n => n.Image?.Sprite is not null);

        banner.Hide();
        Assert.False(node.IsShown);
        banner.Show();
        Assert.True(node.IsShown);
        banner.Destroy();
        // Hide keeps the node for a later Show, while Destroy removes it from the scene.
        Assert.Null(bed.Host.Engine.Scenes.Find(nodeName));
    }

    // The screen is the canvas as shown (540 x 960 in a window of that size, 405 x 720 in a 1280 x 720
    // one); its words stay readable there: the game's name at 14 px or more, the headline at 11 px or
    // more (it was about 9 px at 540 x 960).
    [Theory]
    [InlineData(540, 960)]
    [InlineData(405, 720)]
    [InlineData(1080, 1920)]
    public void A_banner_fills_the_canvas_width_with_text_readable_in_the_window(int width, int height)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        bed.Host.Engine.Screen.Resize(width, height);
        var primary = bed.Network.Networks.Primary;
        var banner = primary.CreateBanner("banner", primary.AnchoredAdaptiveBannerSize(AdSize.FullWidth), AdPosition.Top);
        banner.Loaded += () => bed.Note("loaded");
        banner.LoadAd(AdRequest.Plain);
        bed.AdvanceUntil("loaded");

        var node = bed.Host.Node(SimulatedAdNetwork.TopBannerNode);
        Assert.Equal(1080f, node.WorldBounds.Width, 0.01f);
        // The canvas is scaled to fit, so the tighter axis decides. At 405 x 720 both give 0.375,
        // and a 14 px name then needs a font size of at least 37.4 units; at 540 x 960 the factor
        // is 0.5 and 28 units are enough.
        var pixelsPerUnit = MathF.Min(width / 1080f, height / 1920f);
        // Keyed by the exact words, so two text nodes with the same words in one banner would
        // throw here, as would a title or headline that is shortened or wrapped in other text when
        // it is looked up below.
        var texts = node.SelfAndDescendants().Where(n => n.Text is not null).ToDictionary(n => n.Text!.Value, n => n.Text!.FontSize * pixelsPerUnit);
        Assert.True(texts[HouseAds.Catalogue[0].Title] >= 14f, $"the name is {texts[HouseAds.Catalogue[0].Title]} px");
        Assert.True(texts[HouseAds.Catalogue[0].Headline] >= 11f, $"the headline is {texts[HouseAds.Catalogue[0].Headline]} px");
        // The strip keeps to the band the game leaves for it (170 of the canvas's 1920).
        Assert.InRange(node.WorldBounds.Height, 120f, 170f);
    }

    [Fact]
    public void A_banner_destroyed_while_loading_reports_nothing()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var banner = bed.Network.Networks.Primary.CreateBanner("banner", AdSize.Banner, AdPosition.Top);
        banner.Loaded += () => bed.Note("loaded");
        banner.LoadFailed += _ => bed.Note("load failed");
        banner.LoadAd(AdRequest.Plain);
        // One frame puts the load under way without completing it, so Destroy hits a pending
        // answer. The three seconds that follow give that answer time to turn up if it had not
        // been dropped.
        bed.Host.Frame();
        banner.Destroy();
        bed.Host.Advance(3f);

        Assert.Empty(bed.Events);
        Assert.Null(bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.TopBannerNode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_native_ad_brings_a_headline_a_picture_and_the_ad_choices_mark_when_set(bool withLogo)
    {
        var bed = new AdBed(AdSimulationSettings.For(AdSimulationPreset.House) with { NativeAdChoicesLogo = withLogo });
        INativeAd? ad = null;
        var loader = bed.Network.Networks.Primary.CreateNativeLoader("native");
        loader.Loaded += a =>
        {
            ad = a;
            bed.Note("loaded");
        };
        loader.LoadAd(AdRequest.Plain);
        bed.AdvanceUntil("loaded");

        Assert.Equal(HouseAds.Catalogue[0].Headline, ad!.Headline);
        var picture = Assert.Single(ad.Images);
        Assert.True(PngHeader.TryReadSize(picture.Encoded.Span, out var width, out var height));
        // The size the ad states must match the one in the PNG header of its bytes, since a game
        // may rely on either.
        Assert.Equal((picture.Width, picture.Height), (width, height));
        Assert.Equal(withLogo, ad.AdChoicesLogo is not null);
    }

    /// <summary>
    /// Rows are a part name, a factory for the node and whether registration should succeed.
    /// Factories let a case build its node when it runs, so no node is shared between cases. A
    /// headline needs a Text, the logo and the images an Image, and the call to action a Button; a
    /// destroyed node is refused even with the right component.
    /// </summary>
    public static TheoryData<string, Func<SceneObject>, bool> Registrations => new()
    {
        { "headline", () => With(new Text()), true },
        { "headline", () => With(new Image()), false },
        { "logo", () => With(new Image()), true },
        { "logo", () => With(new Text()), false },
        { "images", () => With(new Image()), true },
        { "images", () => With(new Button()), false },
        { "call to action", () => With(new Button()), true },
        { "headline", () => Destroyed(With(new Text())), false },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void A_native_ad_takes_registration_only_of_nodes_that_can_show_the_part(string part, Func<SceneObject> node, bool takes)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        INativeAd? ad = null;
        var loader = bed.Network.Networks.Primary.CreateNativeLoader("native");
        loader.Loaded += a => ad = a;
        loader.LoadAd(AdRequest.Plain);
        // Long enough for the load to finish; if it were not, ad would still be null and the
        // switch below would throw.
        bed.Host.Advance(2f);

        // The last arm serves "call to action" and also catches a mistyped part name, so keep the
        // names in step with Registrations.
        var registered = part switch
        {
            "headline" => ad!.RegisterHeadline(node()),
            "logo" => ad!.RegisterAdChoicesLogo(node()),
            "images" => ad!.RegisterImages([node()]),
            _ => ad!.RegisterCallToAction(node()),
        };
        Assert.Equal(takes, registered);
        // An empty list is refused in every case, whether or not the part before it was accepted.
        Assert.False(ad.RegisterImages([]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_house_picture_comes_from_the_content_when_it_has_it_else_a_plain_picture_of_the_ad_colour(bool inContent)
    {
        var content = new Sprite("from content", 8, 8);
        // The lookup answers for the first catalogue picture and returns null otherwise. Null is
        // what leads to the drawn picture, so the false case runs the same code with no content at
        // all.
        var settings = AdSimulationSettings.For(AdSimulationPreset.House) with { Pictures = name => inContent && name == HouseAds.Catalogue[0].Picture ? content : null };
        var bed = new AdBed(settings);
        var ad = bed.LoadNow(AdFormat.Interstitial);
        bed.Show(ad);
        bed.Host.Frame();

        var shown = bed.Host.Node("HouseAdPicture").Image!.Sprite!;
        // Compares by reference, because a copy with the same name would not prove that the
        // content's sprite is used. The drawn picture carries the catalogue's picture name
        // instead.
        Assert.Equal(inContent, ReferenceEquals(content, shown));
        Assert.Equal(inContent ? "from content" : HouseAds.Catalogue[0].Picture, shown.Name);
    }

    /// <summary>
    /// The node gets no parent, so registration is judged by the component it carries and not by
    /// its place in a scene.
    /// </summary>
    private static SceneObject With(Component component)
    {
        var node = new SceneObject("part");
        node.AddComponent(component);
        return node;
    }

    /// <summary>
    /// Returns the node it destroys so that it fits inside a one-line factory.
    /// </summary>
    private static SceneObject Destroyed(SceneObject node)
    {
        node.Destroy();
        return node;
    }
}
