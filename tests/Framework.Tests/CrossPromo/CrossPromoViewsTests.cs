/*
 * Checks the cross-promotion views by driving them through CrossPromoWorld, which supplies the
 * container, the file server and the engine frames. A test first registers the pictures or sheets
 * it needs, then makes a view from a template, sets an app and pumps frames until the view reacts.
 * Held server answers create the moments in which an app is switched or an icon hidden while its
 * data is still on the way. xUnit makes a new instance for each test case, so no world, picture or
 * sheet carries over between them.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core;
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Localization;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>The picture, name and text views and the corner icon, over the world of the service tests.</summary>
public sealed class CrossPromoViewsTests : IDisposable
{
    private readonly CrossPromoWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Encodes a plain picture of the given size. The buffer takes four bytes per pixel, so 64 by
    /// 32 needs 8192; the tests tell pictures apart by size alone, never by colour.
    /// </summary>
    private static byte[] Jpeg(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)200);
        return ImageCodec.EncodeJpg(new RgbaImage(width, height, pixels));
    }

    /// <summary>
    /// Takes the picture view out of a corner icon template and instantiates it through the
    /// container. The kind is set before the frame is stepped and before the caller's SetApp,
    /// because it decides which file is asked for, such as kids-Icon.jpg or kids-Preview.jpg.
    /// </summary>
    private CrossPromoImage Picture(CrossPromoImageType type)
    {
        var template = CrossPromoTemplates.BuildIcon(_world.World.Host, IconLocation.LeftTop).Icon!;
        var copy = _world.Container.InstantiateTemplate(template.SceneObject, null).GetComponent<CrossPromoImage>()!;
        copy.ImageType = type;
        _world.World.Step();
        return copy;
    }

    private static bool Visible(BoolAnimator? animator) => animator!.boolValue;

    [Fact]
    public void A_picture_loads_with_the_loading_animation_and_then_shows_on_a_material_copy()
    {
        _world.Server.Picture("Image/kids-Icon.jpg", Jpeg(64, 32));
        var image = Picture(CrossPromoImageType.Icon);

        image.SetApp("kids");
        Assert.True(Visible(image.LoadingAnimator));
        Assert.Same(image.PlaceholderSprite, image.Image!.Sprite);
        _world.Until(() => image.HasPicture);

        Assert.False(Visible(image.LoadingAnimator));
        Assert.False(Visible(image.ErrorAnimator));
        Assert.Equal((64, 32), (image.Picture!.Width, image.Picture.Height));
        // The texture sits on the renderer's own material and not on the one the view was given,
        // so two views sharing a material can show different pictures.
        Assert.Same(image.Picture, image.Image.SharedMaterial.GetTexture(CrossPromoMaterialAsset.AddTexId));
        Assert.NotSame(image.Material, image.Image.SharedMaterial);
    }

    [Fact]
    public void A_picture_already_in_memory_shows_inside_set_app_and_never_shows_the_loading_animation()
    {
        _world.Server.Picture("Image/kids-Icon.jpg", Jpeg(8, 8));
        var first = Picture(CrossPromoImageType.Icon);
        first.SetApp("kids");
        _world.Until(() => first.HasPicture);

        var second = Picture(CrossPromoImageType.Icon);
        second.SetApp("kids");

        // No frame is stepped between SetApp and this check, so the picture must have come from
        // memory within the call. The request count of 1 confirms that the second view did not
        // download it again.
        Assert.True(second.HasPicture);
        Assert.False(Visible(second.LoadingAnimator));
        Assert.Equal(1, _world.Server.Count("Image/kids-Icon.jpg"));
        second.SetApp("kids");
        Assert.True(second.HasPicture);
    }

    [Fact]
    public void A_picture_that_fails_keeps_the_placeholder_with_the_error_and_the_kind_none_loads_nothing()
    {
        var image = Picture(CrossPromoImageType.Offer);
        // The server has no picture registered for moon, so the load fails and the wait ends on
        // the error animation.
        image.SetApp("moon");
        _world.Until(() => Visible(image.ErrorAnimator));

        Assert.False(image.HasPicture);
        Assert.Same(image.PlaceholderSprite, image.Image!.Sprite);

        var none = Picture(CrossPromoImageType.None);
        none.SetApp("kids");
        _world.World.Step();
        Assert.False(Visible(none.LoadingAnimator) || Visible(none.ErrorAnimator));
        Assert.Equal(0, _world.Server.Count("Image/kids-Offer.jpg"));
    }

    [Fact]
    public void Switching_app_mid_download_drops_the_old_answer_and_shows_the_new_picture_when_it_comes()
    {
        _world.Server.Picture("Image/kids-Preview.jpg", Jpeg(10, 10));
        _world.Server.Picture("Image/zoo-Preview.jpg", Jpeg(20, 10));
        // Holding the kids answer keeps its download open. Waiting for the request count to reach
        // 1 proves that it had started before the switch to zoo.
        _world.Server.Hold("Image/kids-Preview.jpg");
        var image = Picture(CrossPromoImageType.Preview);

        image.SetApp("kids");
        _world.Until(() => _world.Server.Count("Image/kids-Preview.jpg") == 1);
        image.SetApp("zoo");
        _world.Until(() => image.HasPicture);
        Assert.Equal(20, image.Picture!.Width);

        _world.Server.Release("Image/kids-Preview.jpg");
        // The view no longer reports on kids, so the test follows that download through a handle
        // of its own. Once it is complete and one more frame has run, a late answer would have
        // shown as width 10 instead of 20.
        var kids = _world.LoadService.LoadPreviewImage("kids");
        kids.Load();
        _world.Until(() => kids.IsComplete);
        _world.World.Step();
        Assert.Equal(20, image.Picture!.Width);
    }

    [Fact]
    public void A_destroyed_picture_view_releases_its_texture_and_material_copy()
    {
        _world.Server.Picture("Image/kids-Icon.jpg", Jpeg(8, 8));
        var image = Picture(CrossPromoImageType.Icon);
        image.SetApp("kids");
        _world.Until(() => image.HasPicture);
        // Both references are taken before the view is destroyed, since they are needed afterwards
        // to see that their objects went with it.
        var texture = image.Picture!;
        var material = image.Image!.SharedMaterial;

        image.SceneObject.Destroy();
        _world.World.Step();

        Assert.True(texture.IsDestroyed);
        Assert.True(material.IsDestroyed);
    }

    /// <summary>
    /// The Names sheet has only Russian and English columns, so both cases use a fallback:
    /// Belarusian takes the Russian name and German the English one.
    /// </summary>
    [Theory]
    [InlineData("Belarusian", "Дети")]
    [InlineData("German", "Kids")]
    public void An_app_title_shows_the_name_in_the_current_language_or_its_fallback(string language, string expected)
    {
        var host = _world.World.Host;
        // The table has a header and no keys; it is there only to make be or de the current
        // language in place of the world's ru.
        LocalizationManager.Install(host, LocalizationManager.FromText("Key,be,de\n", null, language == "Belarusian" ? "be" : "de"));
        var label = host.CreateObject("Title").AddComponent<Tumbli.Engine.Text.TextRenderer>();
        var title = _world.Container.InstantiateComponent<CrossPromoAppTitle>(label.SceneObject);
        title.Text = label;

        title.SetApp("kids");
        _world.Until(() => label.Text.Length > 0);

        Assert.Equal(language, Galvor.Bootstrap.CrossPromo.CrossPromoLanguage.Name(host));
        Assert.Equal(expected, label.Text);
        // An app without a row in the sheet clears the label within the call, so the previous name
        // does not stay on screen.
        title.SetApp("moon");
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_text_view_shows_its_keyed_text_once_made()
    {
        var label = _world.World.Host.CreateObject("Text").AddComponent<Tumbli.Engine.Text.TextRenderer>();
        var holder = _world.World.Host.CreateTemplate("TextView");
        var templateLabel = holder.AddComponent<Tumbli.Engine.Text.TextRenderer>();
        var view = holder.AddComponent<CrossPromoTextView>();
        view.Key = "title";
        view.Text = templateLabel;
        // The text must arrive in the renderer of the copy. The separate label made at the start
        // has no view and has to stay empty.
        var copy = _world.Container.InstantiateTemplate(holder, null).GetComponent<Tumbli.Engine.Text.TextRenderer>()!;

        _world.Until(() => copy.Text.Length > 0);

        Assert.Equal("Наши игры", copy.Text);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void The_icon_starts_at_the_index_modulo_the_apps_and_cycles_with_ping_and_next_on_the_scaled_clock()
    {
        _world.Run(_world.Service.Load());
        _world.Service.SetIconVisible(true, 7);
        var icon = _world.Service.Button!;
        _world.Until(() => icon.Apps is not null);

        // The icon list is zoo, farm, kids, so index 7 gives 7 % 3 = 1, which is farm. After 9.3
        // seconds it has moved on once, to kids at index 2.
        Assert.Equal(1, icon.AppIdex);
        Assert.Equal("farm", icon.Icon!.AppId);
        Assert.True(icon.BoolAnimator!.boolValue);
        _world.Seconds(9.3f);
        Assert.Equal(2, icon.AppIdex);
        Assert.Equal("kids", icon.Icon.AppId);

        // Pump.Seconds measures unscaled time, so the 20 seconds still pass and the loop ends,
        // while the icon's own clock stands still and the index stays at 2.
        _world.World.Time.TimeScale = 0f;
        _world.Seconds(20f);
        Assert.Equal(2, icon.AppIdex);
    }

    [Fact]
    public void An_icon_hidden_right_after_its_show_is_destroyed_after_the_fade_and_never_cycles()
    {
        // The list fails during Load and is then served but held, so it cannot reach the icon
        // before the final Release.
        _world.Server.FailSheet("AppsIcon");
        _world.Run(_world.Service.Load());
        _world.Server.Sheet("AppsIcon", CrossPromoWorld.Apps + "zoo,,\n");
        _world.Server.Hold("Sheet/AppsIcon.csv");
        _world.Service.IconVisible = true;
        var icon = _world.Service.Button!;

        _world.Service.IconVisible = false;
        // The two waits bracket the fade: the icon is still alive after 0.3 seconds and gone after
        // 0.5.
        _world.Seconds(0.3f);
        Assert.False(icon.IsDestroyed);
        _world.Seconds(0.2f);
        Assert.True(icon.IsDestroyed);
        Assert.Null(icon.Apps);
        _world.Server.Release("Sheet/AppsIcon.csv");
    }

    [Fact]
    public void An_icon_whose_list_filters_to_nothing_stays_hidden_and_ignores_taps()
    {
        // The only row allows zoo for en alone, and the world runs in ru, so the filtered list is
        // empty.
        _world.Server.Sheet("AppsIcon", CrossPromoWorld.Apps + "zoo,en,\n");
        _world.Run(_world.Service.Load());
        _world.Service.IconVisible = true;
        var icon = _world.Service.Button!;
        var taps = 0;
        // Both events are counted, so a tap that got through would be noticed whichever window it
        // asked for.
        icon.ClickShowApps += _ => taps++;
        icon.ClickShowOffer += _ => taps++;
        _world.Seconds(1f);

        icon.Button!.InvokeClick();

        Assert.Null(icon.Apps);
        Assert.False(icon.BoolAnimator!.boolValue);
        Assert.Equal(0, taps);
    }
}
