/*
 * Checks how a tapped app's store page is found and opened. OpenUrl loads the Urls sheet behind a
 * loading indicator, picks the cell for the build's store, asks the parental gate and then hands
 * the page to the opener. The tests drive it through a CrossPromoWorld, reading the shell's
 * journal for what was shown and the opener for what was opened. Whatever the outcome, layers
 * opened on the way must be closed again.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.App;
using Galvor.Core.CrossPromo.Data;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoOpenUrlTests
{
    private static CrossPromoOpenUrl OpenUrl(CrossPromoWorld world) => world.Container.Resolve<CrossPromoOpenUrl>();

    [Theory]
    [InlineData(BuildStore.GooglePlay, "kids", "market://details?id=kids")]
    [InlineData(BuildStore.AppStore, "kids", "https://apps.example/kids")]
    [InlineData(BuildStore.GooglePlay, "zoo", "https://play.example/zoo")]
    [InlineData(BuildStore.AppStore, "zoo", null)]
    [InlineData(BuildStore.RuStore, "kids", null)]
    [InlineData(BuildStore.Unknown, "kids", null)]
    [InlineData(BuildStore.GooglePlay, "moon", null)]
    public void The_page_of_the_first_row_in_the_builds_store_opens_and_a_missing_one_opens_nothing_silently(BuildStore store, string app, string? page)
    {
        using var world = new CrossPromoWorld(store);

        world.Run(OpenUrl(world).OpenUrl(app));

        // A store without a page for the app, or an app missing from the sheet, leaves the opener
        // empty.
        Assert.Equal(page is null ? [] : [page], world.Opener.Opened);
        Assert.DoesNotContain(world.Shell.Journal, line => line.StartsWith("message", StringComparison.Ordinal));
        // The gate is asked after a page has been found, so a parent is not bothered for nothing.
        Assert.Equal(page is not null, world.Shell.Journal.Contains("gate IOSOnly"));
        Assert.Equal(0, world.Shell.OpenLayers);
    }

    [Fact]
    public void The_maker_column_is_never_chosen()
    {
        using var world = new CrossPromoWorld();
        var row = new CrossPromoAppUrl { AppId = "kids", Zelvane = "https://zelvane.example/kids" };

        // The one filled store column here does not serve as a fallback, and a null row is
        // accepted, giving empty text as well.
        Assert.Equal("", OpenUrl(world).GetUrl(row));
        Assert.Equal("", OpenUrl(world).GetUrl(null));
    }

    [Fact]
    public void Links_already_downloaded_still_keep_the_loading_indicator_for_half_a_second_before_the_gate()
    {
        using var world = new CrossPromoWorld();
        world.Run(OpenUrl(world).OpenUrl("kids"));
        // The first run downloads the links. Clearing the times makes the searches below find the
        // second run, which is served from memory.
        world.Shell.Timed.Clear();

        world.Run(OpenUrl(world).OpenUrl("kids"));

        var loading = world.Shell.Timed.First(t => t.Line == "loading+").Time;
        var gate = world.Shell.Timed.First(t => t.Line == "gate IOSOnly").Time;
        // The limit sits just under half a second to leave room for frame steps and float
        // rounding.
        Assert.True(gate - loading >= 0.49f);
        Assert.Equal(1, world.Server.SheetCount("Urls"));
    }

    [Theory]
    [InlineData(ParentalResult.Fail)]
    [InlineData(ParentalResult.Close)]
    public void A_refused_gate_opens_nothing(ParentalResult answer)
    {
        using var world = new CrossPromoWorld();
        world.Shell.Gate = answer;

        world.Run(OpenUrl(world).OpenUrl("kids"));

        Assert.Empty(world.Opener.Opened);
        // A refusal still has to release the layers opened before the gate.
        Assert.Equal(0, world.Shell.OpenLayers);
    }

    [Fact]
    public void Links_that_do_not_load_show_the_failure_message_and_open_nothing()
    {
        using var world = new CrossPromoWorld();
        world.Server.FailSheet("Urls");

        world.Run(OpenUrl(world).OpenUrl("kids"));

        // Unlike a missing page, which is silent, a sheet that fails to load is reported to the
        // user, and the gate is not reached.
        Assert.Contains(world.Shell.Journal, line => line.StartsWith("message", StringComparison.Ordinal));
        Assert.DoesNotContain("gate IOSOnly", world.Shell.Journal);
        Assert.Empty(world.Opener.Opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("intent://evil#Intent;end")]
    public void A_page_with_another_scheme_from_the_remote_sheet_is_refused(string page)
    {
        using var world = new CrossPromoWorld();
        // The page goes into the GooglePlay column, which the default world reads, so it is the
        // scheme that stops it; https and market pages do open.
        world.Server.Sheet("Urls", $"AppId,GooglePlay\nkids,{page}\n");

        world.Run(OpenUrl(world).OpenUrl("kids"));

        Assert.Empty(world.Opener.Opened);
    }
}
