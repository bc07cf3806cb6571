/*
 * Checks how a review request picks between a store's own review sheet and opening a store page.
 * Config builds the settings for one build configuration, and RunReview then looks up the matching
 * entry, tries the sheet and falls back to the page. ScriptedStores stands in for both stores once
 * StoreReview.Install is called; a recording opener keeps the pages opened. RuStore answers come
 * within the call, while Google Play operations need the world to be stepped.
 */
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Auth;
using Galvor.Framework.Tests.Core;
using Galvor.InAppReview;

namespace Galvor.Framework.Tests.Review;

public sealed class InAppReviewTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RecordingOpener _opener = new();
    private readonly ScriptedStores _stores = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The configuration name selects the entry, and a name without one, such as DEV, falls back to
    /// DefaultAppUrl. The allow flag goes to each entry and says whether the review sheet may be
    /// tried.
    /// </summary>
    private InAppReviewConfig Config(string configurationName, bool allow = true) => new(new BuildInfo { ConfigurationName = configurationName }, _opener)
    {
        DefaultAppUrl = "https://example.com/default",
        Urls =
        [
            new("APP_STORE", RuntimePlatform.IPhonePlayer, "https://example.com/ios", allow),
            new("GP_AAB", RuntimePlatform.Android, "market://details?id=tumbli", allow),
            new("RU_APK", RuntimePlatform.Android, "https://example.com/rustore", allow),
        ],
    };

    private void Run(InAppReviewConfig config)
    {
        var run = config.RunReview();
        // Steps at most ten passes, so a review that never ends fails the assertion below and does
        // not hang the test run.
        for (var i = 0; i < 10 && !run.GetAwaiter().IsCompleted; i++)
        {
            _world.Step();
        }

        Assert.True(run.GetAwaiter().IsCompleted);
        // Rethrows an error that ended the review, which being completed alone would hide.
        run.GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData("DEV", true, "https://example.com/default")]
    [InlineData("APP_STORE", true, "https://example.com/ios")]
    [InlineData("GP_AAB", true, "market://details?id=tumbli")]
    [InlineData("RU_APK", true, "https://example.com/rustore")]
    [InlineData("GP_AAB", false, "market://details?id=tumbli")]
    public void On_the_desktop_every_review_ends_on_the_store_page(string configurationName, bool allow, string page)
    {
        // No store managers are installed in this test, so even an entry that allows the sheet
        // ends on its page.
        Run(Config(configurationName, allow));

        Assert.Equal([page], _opener.Opened);
    }

    [Theory]
    [InlineData("Desktop", "", "", false)]
    [InlineData("Desktop", "  ", "", false)]
    [InlineData("Desktop", "https://example.com/default", "", true)]
    [InlineData("APP_STORE", "", "", false)]
    [InlineData("APP_STORE", "", "https://example.com/ios", true)]
    [InlineData("GP_AAB", "", "", true)]
    [InlineData("RU_APK", "", "", true)]
    public void A_build_has_a_store_page_when_a_review_can_reach_a_store_sheet_or_open_a_page(string configurationName, string defaultUrl, string entryUrl, bool expected)
    {
        var config = new InAppReviewConfig(new BuildInfo { ConfigurationName = configurationName }, _opener)
        {
            // The two Android entries have no page address yet count as having a store page,
            // because a store sheet can serve them. APP_STORE needs its own address. Desktop
            // matches no entry and depends on the default, where spaces alone count as none.
            DefaultAppUrl = defaultUrl,
            Urls = [new("APP_STORE", RuntimePlatform.IPhonePlayer, entryUrl), new("GP_AAB", RuntimePlatform.Android), new("RU_APK", RuntimePlatform.Android)],
        };

        Assert.Equal(expected, config.HasStorePage());
    }

    [Fact]
    public void An_entry_that_forbids_the_sheet_opens_its_page_without_any_store_call()
    {
        StoreReview.Install(_world.Host, _stores);

        Run(Config("GP_AAB", allow: false));

        // Store managers are installed and would answer, so the empty list shows that the flag
        // itself kept the sheet from being tried.
        Assert.Empty(_stores.Calls);
        Assert.Equal(["market://details?id=tumbli"], _opener.Opened);
    }

    [Theory]
    [InlineData(true, true, new[] { "rustore init", "rustore request", "rustore launch" }, false)]
    [InlineData(false, true, new[] { "rustore init", "rustore request" }, true)]
    [InlineData(true, false, new[] { "rustore init", "rustore request", "rustore launch" }, true)]
    public void A_rustore_build_tries_the_rustore_sheet_and_a_refusal_opens_the_page(bool requestOk, bool launchOk, string[] calls, bool pageOpened)
    {
        StoreReview.Install(_world.Host, _stores);
        _stores.RuStoreRequest = requestOk;
        _stores.RuStoreLaunch = launchOk;

        Run(Config("RU_APK"));

        // A refused request stops before the launch, giving two calls and the page. A refused
        // launch gives all three calls and still opens the page.
        Assert.Equal(calls, _stores.Calls);
        Assert.Equal(pageOpened, _opener.Opened.Count == 1);
    }

    [Theory]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.None, false)]
    [InlineData(ReviewErrorCode.NoReviewInfo, ReviewErrorCode.None, true)]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.ErrorLaunchingFlow, true)]
    public void The_google_play_sheet_is_polled_each_pass_and_any_error_opens_the_page(ReviewErrorCode requestError, ReviewErrorCode launchError, bool pageOpened)
    {
        StoreReview.Install(_world.Host, _stores);
        _stores.PlayRequestError = requestError;
        _stores.PlayLaunchError = launchError;
        var run = Config("GP_AAB").RunReview();

        // The request finishes only after two passes, so the review cannot have ended yet.
        Assert.False(run.GetAwaiter().IsCompleted);
        // Two passes for the request and two for the launch make four; six leave some room for the
        // polling in between.
        _world.Steps(6);

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.Equal(pageOpened, _opener.Opened.Count == 1);
        // A failed request gives no review info to launch with, so only the request is recorded.
        Assert.Equal(requestError == ReviewErrorCode.None ? 2 : 1, _stores.Calls.Count);
    }

    [Fact]
    public void By_platform_the_first_entry_of_the_running_platform_is_taken()
    {
        // No entry has this name, so any result has to come from the platform lookup.
        var config = Config("none");
        config.GetAppURLByPlatform = true;
        config.RunningPlatform = RuntimePlatform.Android;

        // GP_AAB and RU_APK are both Android entries; the earlier one in the list wins.
        Assert.Equal("GP_AAB", config.GetAppUrl()!.ConfigurationName);
        config.RunningPlatform = RuntimePlatform.LinuxPlayer;
        Assert.Null(config.GetAppUrl());
    }

    [Fact]
    public void An_error_raised_by_a_store_call_ends_the_review_with_it_and_opens_nothing()
    {
        StoreReview.Install(_world.Host, _stores);
        _stores.Throw = true;

        var run = Config("RU_APK").RunReview();

        // An exception thrown by the store is not treated as a refusal: it ends the promise, and
        // the page is not opened as a fallback. No step is needed, since the RuStore path runs
        // within the call.
        Assert.Throws<InvalidOperationException>(() => run.GetAwaiter().GetResult());
        Assert.Empty(_opener.Opened);
    }

    /// <summary>Store managers that answer as the test says, after two passes for the Google Play operations.</summary>
    private sealed class ScriptedStores : IStoreReviewManagers, IRuStoreReviewManager, IGooglePlayReviewManager
    {
        /// <summary>
        /// Both stores write to this list, so it shows the order of calls across them.
        /// </summary>
        public List<string> Calls { get; } = [];

        public bool RuStoreRequest { get; set; } = true;

        public bool RuStoreLaunch { get; set; } = true;

        public bool Throw { get; set; }

        public ReviewErrorCode PlayRequestError { get; set; }

        public ReviewErrorCode PlayLaunchError { get; set; }

        /// <summary>
        /// One object plays both stores. The two RequestReviewFlow methods are told apart by their
        /// parameters: RuStore takes callbacks, Google Play returns an operation.
        /// </summary>
        public IRuStoreReviewManager RuStore => this;

        public IGooglePlayReviewManager GooglePlay => this;

        public void Init() => Calls.Add("rustore init");

        public void RequestReviewFlow(Action<Exception> onFailure, Action onSuccess)
        {
            Calls.Add("rustore request");
            // The call is recorded before the throw. This is an error raised by the call itself,
            // unlike a refusal, which goes through onFailure.
            if (Throw)
            {
                throw new InvalidOperationException("store crashed");
            }

            Answer(RuStoreRequest, onFailure, onSuccess);
        }

        public void LaunchReviewFlow(Action<Exception> onFailure, Action onSuccess)
        {
            Calls.Add("rustore launch");
            Answer(RuStoreLaunch, onFailure, onSuccess);
        }

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            Calls.Add("play request");
            var operation = new ReviewOperation<ReviewInfo>();
            // The operation is returned unfinished and completed later, with review info only when
            // there is no error. The error code is read when the operation finishes, not when it
            // is requested.
            Later(() => operation.Finish(PlayRequestError, PlayRequestError == ReviewErrorCode.None ? new ReviewInfo() : null));
            return operation;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo reviewInfo)
        {
            Calls.Add("play launch");
            var operation = new ReviewOperation();
            Later(() => operation.Finish(PlayLaunchError));
            return operation;
        }

        /// <summary>
        /// Calls exactly one of the callbacks, before the store call returns.
        /// </summary>
        private static void Answer(bool ok, Action<Exception> onFailure, Action onSuccess)
        {
            if (ok)
            {
                onSuccess();
            }
            else
            {
                onFailure(new InvalidOperationException("refused"));
            }
        }

        /// <summary>
        /// The action is passed along as state, so the static lambda captures nothing. It runs two
        /// passes later, which is why Google Play tests must step the world.
        /// </summary>
        private static void Later(Action action) => Timeline.PostDelayed(2, static a => a(), action);
    }
}
