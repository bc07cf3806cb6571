/*
 * Exercises CrossPromoLoadService against a local HTTP server: how load handles share downloads,
 * keep or retry files, and report completion. A typical test registers sheets or pictures on the
 * server, takes handles from the service, calls Load, pumps the world with Until, then checks
 * responses and request counts. Subscribing comes before Load, because a file already in memory
 * raises Complete inside that call. xUnit builds a new instance for each test, so the world, the
 * server and the files kept by the service start fresh.
 */
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoLoadingTests : IDisposable
{
    private const string Manifest = "Store,Settings,Apps,Offer,IconApps\nGooglePlay,SettingsGP,AppsAll,AppsOffer,AppsOffer\n";

    private readonly TestWorld _world = new();
    private readonly CrossPromoServer _server = new();
    private readonly CrossPromoLoadService _load;

    public CrossPromoLoadingTests()
    {
        // Built here because the configuration needs the running server's port, and a field
        // initialiser cannot read another instance field.
        _load = new CrossPromoLoadService(_server.Config());
        _server.Sheet("Manifest", Manifest);
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Handles complete while WebPump runs the world, so tests wait through this helper with a
    /// condition instead of blocking.
    /// </summary>
    private void Until(Func<bool> done) => WebPump.Until(_world, done);

    [Fact]
    public void Two_handles_of_one_file_share_one_download_and_both_complete_from_it()
    {
        var first = _load.LoadManifest();
        var second = _load.LoadManifest();
        var events = new List<string>();
        first.Complete += _ => events.Add("first");
        second.Complete += _ => events.Add("second");

        first.Load();
        second.Load();
        Assert.Equal(CrossPromoLoadFileRequestStatus.Loading, first.Request.RequestStatus);
        // Load marks the shared request as Loading straight away, yet nothing has reached the
        // server; the download happens during the pumping below.
        Assert.Empty(_server.Requests);
        Until(() => first.IsComplete && second.IsComplete);

        Assert.Equal(1, _server.SheetCount("Manifest"));
        // Both handles expose the very same response object, so a change made to it through one is
        // seen through the other.
        Assert.Same(first.Response, second.Response);
        Assert.Equal(["first", "second"], events);
        var row = Assert.Single(first.Response!.Data);
        Assert.Equal(("GooglePlay", "SettingsGP", "AppsAll", "AppsOffer", "AppsOffer"), (row.Store, row.Settings, row.Apps, row.Offer, row.IconApps));
        Assert.Equal(1, _load.LoadFilesService.RequestCount);
    }

    [Fact]
    public void One_address_asked_as_two_data_types_is_two_requests_and_two_downloads()
    {
        var factory = new CrossPromoJpegFileRequest.Factory(5);
        var url = _load.Config.GetSheetUrl("Manifest");
        var sheet = _load.LoadManifest();
        // The picture factory asks for raw bytes from the sheet's address. Requests are shared by
        // address and data type together; sharing by address alone would hand one of the callers
        // the wrong type.
        var bytes = _load.LoadFilesService.LoadFile(url, factory);

        sheet.Load();
        bytes.Load();
        Until(() => sheet.IsComplete && bytes.IsComplete);

        Assert.Equal(2, _server.SheetCount("Manifest"));
        Assert.Equal(Manifest, System.Text.Encoding.UTF8.GetString(bytes.Response!.Data!));
    }

    [Fact]
    public void A_file_already_downloaded_completes_a_new_handle_inside_its_load_from_memory()
    {
        var first = _load.LoadManifest();
        first.Load();
        Until(() => first.IsComplete);

        var later = _load.LoadManifest();
        var events = new List<string>();
        later.Complete += _ => events.Add("complete");
        later.CompleteHandle += _ => events.Add("handle");
        later.Load();

        // No pumping happens between Load and this check: the kept file completes the handle
        // synchronously, Complete first and CompleteHandle second.
        Assert.Equal(["complete", "handle"], events);
        Assert.True(later.ToPromise().GetAwaiter().IsCompleted);
        Assert.Equal(1, _server.SheetCount("Manifest"));
    }

    [Fact]
    public void A_failed_download_is_retried_by_the_next_load_and_the_first_handle_receives_the_new_answer()
    {
        _server.FailSheet("Names");
        var first = _load.LoadNames();
        var answers = new List<CrossPromoLoadFileStatus>();
        first.Complete += response => answers.Add(response.Status);
        first.Load();
        Until(() => first.IsComplete);
        Assert.Equal(CrossPromoLoadFileStatus.Fail, first.Response!.Status);
        // A failed sheet gives an empty collection rather than null, so Data can be enumerated
        // without looking at the status.
        Assert.Empty(first.Response.Data);

        _server.Sheet("Names", "AppId,Russian,English\nkids,Дети,Kids\n");
        var second = _load.LoadNames();
        // The failure was not kept, so this Load downloads again. The first handle is still
        // attached to the shared request and gets a second Complete.
        second.Load();
        Until(() => second.IsComplete);

        Assert.Equal(2, _server.SheetCount("Names"));
        Assert.Equal([CrossPromoLoadFileStatus.Fail, CrossPromoLoadFileStatus.Success], answers);
        // The first handle's Response now points to the new answer, so a copy taken after the
        // failure would be stale.
        Assert.Same(second.Response, first.Response);
        Assert.Equal("Дети", first.Response!.Data[0].GetAppName("Russian"));
    }

    [Fact]
    public void To_promise_waits_for_its_own_handle_not_for_another_handles_load()
    {
        var waiting = _load.LoadManifest();
        var other = _load.LoadManifest();
        var promise = waiting.ToPromise();

        other.Load();
        Until(() => other.IsComplete);
        // One more step gives a promise wrongly tied to the other handle the chance to complete
        // before the check.
        _world.Step();
        Assert.False(promise.GetAwaiter().IsCompleted);

        // The file is in memory by now, so this handle's own Load settles its promise without
        // pumping.
        waiting.Load();
        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Equal(CrossPromoLoadFileStatus.Success, promise.GetAwaiter().GetResult().Status);
    }

    [Fact]
    public void A_handle_disposed_during_its_download_raises_nothing_and_the_file_is_still_kept()
    {
        var disposed = _load.LoadManifest();
        var raised = 0;
        disposed.Complete += _ => raised++;
        disposed.Load();
        // Disposal detaches the handle but does not cancel the shared download, which the watcher
        // then joins; the count at the end stays at one.
        disposed.Dispose();
        var watcher = _load.LoadManifest();
        watcher.Load();
        Until(() => watcher.IsComplete);

        Assert.Equal(0, raised);
        Assert.False(disposed.IsComplete);
        var later = _load.LoadManifest();
        later.Load();
        Assert.True(later.IsComplete);
        Assert.Equal(1, _server.SheetCount("Manifest"));
    }

    [Fact]
    public void The_data_group_completes_when_every_file_has_whatever_each_status_and_a_failed_settings_file_is_empty()
    {
        // SettingsGP answers 500, the two app sheets 200, and files not registered here 404. The
        // group still completes, since it waits for answers and not for successes.
        _server.FailSheet("SettingsGP");
        _server.Sheet("AppsAll", "AppId,LocalesEnable,LocalesDisable\na,,\n");
        _server.Sheet("AppsOffer", "AppId,LocalesEnable,LocalesDisable\nb,,\n");
        var manifest = new CrossPromoManifest { Store = "GooglePlay", Settings = "SettingsGP", Apps = "AppsAll", Offer = "AppsOffer", IconApps = "AppsOffer" };
        var group = _load.CacheCrossPromoData(manifest);
        var completed = 0;
        group.Complete += () => completed++;

        group.Load();
        var promise = group.ToPromise();
        Until(() => group.IsComplete);

        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Equal(1, completed);
        var settings = (CrossPromoLoadFileHandle<CrossPromoSettings>)group.Handles[0];
        Assert.Equal(CrossPromoLoadFileStatus.Fail, settings.Response!.Status);
        Assert.Same(CrossPromoSettings.Empty, settings.Response.Data);
        // Offer and IconApps both name AppsOffer, and the two uses share one download.
        Assert.Equal(1, _server.SheetCount("AppsOffer"));
        // Seven is more than the manifest's four sheet columns, so the group also loads files the
        // manifest does not name.
        Assert.Equal(7, group.Handles.Count);
    }

    [Fact]
    public void An_empty_picture_group_is_complete_at_once_and_never_raises_and_no_picture_kind_has_no_handle()
    {
        var group = _load.CacheIcons([]);
        var raised = false;
        group.Complete += () => raised = true;

        group.Load();

        Assert.True(group.ToPromise().GetAwaiter().IsCompleted);
        // An empty group is complete without raising Complete, so code that may get one must look
        // at the promise or IsComplete and not wait for the event.
        Assert.False(raised);
        Assert.Null(_load.LoadImage(CrossPromoImageType.None, "kids"));
    }

    [Fact]
    public void Pictures_come_as_bytes_and_a_failed_one_is_fetched_again_while_a_kept_one_is_not()
    {
        var jpeg = new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x80, 0xFE };
        _server.Picture("Image/kids-Icon.jpg", jpeg);
        var icon = _load.LoadImage(CrossPromoImageType.Icon, "kids")!;
        // This picture is not registered, so the server answers 404 for it and 200 for the icon.
        var offer = _load.LoadImage(CrossPromoImageType.Offer, "kids")!;
        icon.Load();
        offer.Load();
        Until(() => icon.IsComplete && offer.IsComplete);

        Assert.Equal(jpeg, icon.Response!.Data);
        Assert.Equal(CrossPromoLoadFileStatus.Fail, offer.Response!.Status);
        Assert.Null(offer.Response.Data);

        var iconAgain = _load.LoadIconImage("kids");
        var offerAgain = _load.LoadOfferImage("kids");
        iconAgain.Load();
        offerAgain.Load();
        Until(() => offerAgain.IsComplete);
        // The icon was kept from the first round, while the failed offer picture went to the
        // server once per Load.
        Assert.Equal((1, 2), (_server.Count("Image/kids-Icon.jpg"), _server.Count("Image/kids-Offer.jpg")));
    }

    [Fact]
    public void A_sheet_that_downloads_but_does_not_parse_is_logged_kept_as_an_empty_success_and_not_fetched_again()
    {
        // The Russian column appears twice, which the parser rejects although the download itself
        // succeeds.
        _server.Sheet("Texts", "Title,Russian,Russian\nhi,Привет,Здравствуйте\n");
        var texts = _load.LoadText();
        texts.Load();
        Until(() => texts.IsComplete);

        // Status describes the download, not the parsing. The sheet is therefore kept with no
        // rows, and a later Load does not fetch it again as it would after a failed download.
        Assert.Equal(CrossPromoLoadFileStatus.Success, texts.Response!.Status);
        Assert.Empty(texts.Response.Data);
        Assert.Single(_world.Logged(LogLevel.Exception));
        var again = _load.LoadText();
        again.Load();
        Assert.True(again.IsComplete);
        Assert.Equal(1, _server.SheetCount("Texts"));
    }

    [Fact]
    public void Names_from_the_sheets_stay_one_path_segment_of_the_storage_address()
    {
        var config = _server.Config();

        // Slash becomes %2F, question mark %3F and equals %3D, so a name from a sheet cannot add
        // path segments or a query; the dots stay as they are.
        Assert.Equal($"http://127.0.0.1:{_server.Port}/CrossPromo/Sheet/..%2F..%2Fetc%3Fx%3D1.csv", config.GetSheetUrl("../../etc?x=1"));
        Assert.Equal($"http://127.0.0.1:{_server.Port}/CrossPromo/Image/a%2F%2Fb-Icon.jpg", config.GetIconImageUrl("a//b"));
        // With no remoteUrlFormat set, the bucket name becomes part of the host.
        Assert.Equal("https://tumbli.storage.example.com/CrossPromo/Sheet/Manifest.csv", new CrossPromoConfig { bucketName = "tumbli" }.GetSheetUrl("Manifest"));
    }
}
