/*
 * Checks the feedback, link and sign-out flows of AppServices without real dialogs, network or
 * browser. Each test scripts the answers in ScriptedDialogs and RecordingBackend, starts a flow
 * through Run, and then reads what the fakes recorded. The scripted promises are complete when
 * returned, so the world is stepped just for whatever the flow itself waits on. Layers and passes
 * are counted as well, so a flow that ends early can be checked for leaving nothing open.
 */
using System.Text;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Localization;

namespace Galvor.Framework.Tests.Bootstrap.Services;

/// <summary>The parents' services over a scripted dialog facade and a recording backend.</summary>
public sealed class AppServicesTests : IDisposable
{
    /// <summary>
    /// Given to the settings under test and also expected from the shipped settings file in the
    /// last test, so a change there has to be made here too.
    /// </summary>
    private const string Code = "7kmor352xkwzp";
    private readonly TestWorld _world = new();
    private readonly ScriptedDialogs _dialogs = new();
    private readonly RecordingBackend _backend = new();
    private readonly RecordingOpener _opener = new();
    private readonly AppServices _services;

    public AppServicesTests()
    {
        // Each term translates to itself, so the tests read which message was shown.
        string[] terms = ["AppServiceMessages/FeedbackIncorrect", "AppServiceMessages/ReallyLogOut", "AppServiceMessages/AuthorizationLogoutSuccess", "FeedbackStatus/Success", "FeedbackStatus/Fail", "MessageTitle/ErrorTitle", "MessageTitle/WarningTitle", "MessageTitle/SuccessTitle", "ButtonText/OkButtonText", "ButtonText/YesButtonText", "ButtonText/NoButtonText"];
        // Builds a two-column table under the header "Key,ru" with rows such as
        // "FeedbackStatus/Fail,FeedbackStatus/Fail". A message that a test is to recognise by its
        // term needs a row here.
        LocalizationManager.Install(_world.Host, LocalizationManager.FromText("Key,ru\n" + string.Join("\n", terms.Select(t => t + "," + t)), _world.Host.Log, "ru"));
        var settings = new AppServicesSettings("app-id", "route-7", "1.4.127", Code);
        _services = new AppServices(_dialogs, new NoSignedInParent(), _backend, _opener, settings, new DeviceInfo("Linux 6", "kitchen-pc", "Desktop X64"));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_access_code_as_the_address_unlocks_the_debug_menu_and_sends_nothing()
    {
        var unlocked = 0;
        _services.UnlockDebug += () => unlocked++;
        // The code sits where the address goes; the empty message shows that the code is looked at
        // before the form is checked for completeness.
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, Code, ""));

        var status = Run(_services.FeedbackAsync());

        Assert.Equal(FeedbackStatus.None, status);
        Assert.Equal(1, unlocked);
        Assert.Empty(_backend.Sent);
        Assert.Empty(_dialogs.Messages);
        Assert.Equal(0, _dialogs.OpenLayers);
        Assert.True(_dialogs.PassesDisposed);
    }

    [Fact]
    public void Where_the_access_code_is_turned_off_it_is_an_address_that_does_not_pass()
    {
        var settings = new AppServicesSettings("app-id", "route-7", "1.4.127", Code) { UnlockDebugEnabled = false };
        var services = new AppServices(_dialogs, new NoSignedInParent(), _backend, _opener, settings, new DeviceInfo("Linux 6", "kitchen-pc", "Desktop X64"));
        var unlocked = 0;
        services.UnlockDebug += () => unlocked++;
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, Code, ""));
        // The refused code reopens the form, so a second result must be waiting; Cancel then ends
        // the flow, and an empty queue would throw.
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Cancel, Code, ""));

        var status = Run(services.FeedbackAsync());

        Assert.Equal(FeedbackStatus.None, status);
        Assert.Equal(0, unlocked);
        Assert.Equal(["AppServiceMessages/FeedbackIncorrect"], _dialogs.Messages.Select(m => m.Message));
        Assert.Empty(_backend.Sent);
    }

    [Fact]
    public void An_invalid_address_shows_the_error_and_reopens_the_form_with_what_was_typed()
    {
        // Three rounds: a bad address, a good address with an empty message, and a good address
        // with two spaces. The last one goes through, so a message of blanks is accepted while an
        // empty one is not.
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, "mama.mail.ru", "Спасибо"));
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, "mama@mail.ru", ""));
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, "mama@mail.ru", "  "));

        var status = Run(_services.FeedbackAsync());

        Assert.Equal(FeedbackStatus.Success, status);
        // The first form opens empty, and each later one opens with what the form before it
        // returned, including the address that was refused.
        Assert.Equal([("", ""), ("mama.mail.ru", "Спасибо"), ("mama@mail.ru", "")], _dialogs.Opened.Select(p => (p.Email, p.Message)));
        Assert.Equal(["AppServiceMessages/FeedbackIncorrect", "AppServiceMessages/FeedbackIncorrect", "FeedbackStatus/Success"], _dialogs.Messages.Select(m => m.Message));
        var sent = Assert.Single(_backend.Sent);
        // The blanks are sent untrimmed, the subject is the application id from the settings, and
        // the attachment is empty.
        Assert.Equal(("mama@mail.ru", "app-id", "  ", ""), (sent.Email, sent.Subject, sent.Message, sent.Attachment));
        Assert.Equal(0, _dialogs.OpenLayers);
    }

    [Fact]
    public void The_comment_has_five_lines_each_ended_by_LF_then_CR()
    {
        var comment = _services.GetComment("1.4.127", "", "route-7");

        // The line end is LF then CR, the reverse of the Windows order. An empty id still gets its
        // line, with the space after the colon kept.
        Assert.Equal("info: route-7\n\ros: Linux 6\n\rdevice: kitchen-pc, Desktop X64\n\rv: 1.4.127\n\rid: \n\r", comment);
        var bytes = Encoding.UTF8.GetBytes(comment);
        // Counts the pairs in the encoded bytes, since a swapped pair is hard to spot in a string;
        // stopping one short of the end keeps i + 1 in range.
        Assert.Equal(5, Enumerable.Range(0, bytes.Length - 1).Count(i => bytes[i] == 0x0A && bytes[i + 1] == 0x0D));
        Assert.Equal(new byte[] { 0x0A, 0x0D }, bytes[^2..]);
    }

    /// <summary>
    /// In the first row the gate passes and the backend refuses, so the parent sees the failure
    /// message. In the second the backend would accept, but the closed gate ends the flow with its
    /// own status and no message.
    /// </summary>
    [Theory]
    [InlineData(false, ParentalResult.Success, FeedbackStatus.Fail, "FeedbackStatus/Fail")]
    [InlineData(true, ParentalResult.Close, FeedbackStatus.FailParental, null)]
    public void A_refused_send_or_a_closed_gate_ends_the_flow_and_releases_everything(bool backendAnswer, ParentalResult gate, FeedbackStatus expected, string? message)
    {
        _backend.Answer = backendAnswer;
        _dialogs.Gate = gate;
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Ok, "a@b.ru", "hi"));

        Assert.Equal(expected, Run(_services.FeedbackAsync()));
        Assert.Equal(message is null ? [] : [message], _dialogs.Messages.Select(m => m.Message));
        Assert.Equal(0, _dialogs.OpenLayers);
        // Loading appears once the gate has passed, so a closed gate must leave this count at 0.
        Assert.Equal(gate == ParentalResult.Success ? 1 : 0, _dialogs.LoadingShown);
    }

    [Fact]
    public void Closing_the_form_ends_the_flow_with_None()
    {
        // The address and message are good, so it is the Cancel alone that keeps them from being
        // sent.
        _dialogs.Forms.Enqueue(new FeedbackResult(DialogResult.Cancel, "a@b.ru", "hi"));

        Assert.Equal(FeedbackStatus.None, Run(_services.FeedbackAsync()));
        Assert.Empty(_backend.Sent);
    }

    /// <summary>
    /// A display name in front of the address is accepted, while a missing local part, an empty
    /// text and null give false without throwing.
    /// </summary>
    [Theory]
    [InlineData("mama@mail.ru", true)]
    [InlineData("Мама <mama@mail.ru>", true)]
    [InlineData("mama.mail.ru", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("@mail.ru", false)]
    public void Address_syntax(string? value, bool valid) => Assert.Equal(valid, AppServices.ValidateMail(value));

    /// <summary>
    /// Two conditions must hold: an http or https address and a passed gate. The second row fails
    /// on the gate alone, the third and fourth on the scheme alone. The last row is still a web
    /// address, so it is opened in escaped form.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app", ParentalResult.Success, true)]
    [InlineData("http://example.org/", ParentalResult.Close, false)]
    [InlineData("file:///etc/passwd", ParentalResult.Success, false)]
    [InlineData("javascript:alert(1)", ParentalResult.Success, false)]
    [InlineData("https://example.org/a b; rm -rf ~", ParentalResult.Success, true)]
    public void Links_open_only_as_web_addresses_after_the_gate(string url, ParentalResult gate, bool opened)
    {
        _dialogs.Gate = gate;

        Run(_services.OpenURLAsync(url));

        Assert.Equal(opened, _opener.Opened.Count == 1);
        Assert.Equal(0, _dialogs.OpenLayers);
        Assert.True(_dialogs.PassesDisposed);
        if (opened)
        {
            // Compares the escaped form, in which a space becomes %20, so the opener receives one
            // address and not loose text.
            Assert.Equal(new Uri(url).AbsoluteUri, _opener.Opened[0].AbsoluteUri);
        }
    }

    [Fact]
    public void Sign_out_answered_no_changes_nothing()
    {
        _dialogs.MessageAnswer = DialogResult.Cancel;

        Run(_services.Logout());

        // A single message means the flow stopped at the question and did not go on to report
        // success.
        Assert.Equal(["AppServiceMessages/ReallyLogOut"], _dialogs.Messages.Select(m => m.Message));
        // The order matters as well: the red button comes first and the green one second.
        Assert.Equal(["Red", "Green"], _dialogs.Messages[0].Buttons.Select(b => b.ButtonType.ToString()));
    }

    [Fact]
    public void The_access_code_is_read_from_the_shipped_settings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "app-services-test.json");
        File.WriteAllText(path, "{\"debug\":{\"unlockCode\":\"abc\"}}");

        Assert.Equal("abc", AppServicesSettings.Load(path).UnlockDebugString);
        Assert.Throws<InvalidOperationException>(() => AppServicesSettings.Load(path + ".missing"));
        // The test runs from its build output folder, so the shipped file is searched for in the
        // folders above it.
        var shipped = FindUp(Path.Combine("content", "config", AppServicesSettings.FileName));
        Assert.Equal(Code, AppServicesSettings.Load(shipped).UnlockDebugString);
    }

    /// <summary>
    /// Steps the world until the promise completes, for 120 steps at most, so a flow that never
    /// ends cannot loop here forever. GetResult then returns the value or throws the flow's own
    /// exception.
    /// </summary>
    private T Run<T>(Promise<T> promise)
    {
        for (var i = 0; i < 120 && !promise.GetAwaiter().IsCompleted; i++)
        {
            _world.Step();
        }

        return promise.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The same loop for a flow without a value; GetResult is still called, because otherwise a
    /// failure inside the flow would go unnoticed.
    /// </summary>
    private void Run(Promise promise)
    {
        for (var i = 0; i < 120 && !promise.GetAwaiter().IsCompleted; i++)
        {
            _world.Step();
        }

        promise.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Tries the relative path in the start folder and then in each parent up to the root; throws
    /// when none of them has the file.
    /// </summary>
    private static string FindUp(string relative)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException(relative);
    }

    private sealed class ScriptedDialogs : IBootstrapDialogService
    {
        public ParentalResult Gate { get; set; } = ParentalResult.Success;

        public DialogResult MessageAnswer { get; set; } = DialogResult.Ok;

        /// <summary>
        /// One result is taken for each opening of the form, so a test queues as many as it expects
        /// openings; one opening too many throws.
        /// </summary>
        public Queue<FeedbackResult> Forms { get; } = new();

        public List<FeedbackPayload> Opened { get; } = [];

        public List<MessageDialogPayload> Messages { get; } = [];

        /// <summary>
        /// Goes up when a loading or blackout layer is shown and down when it is disposed, so 0
        /// after a flow means that what was opened was also closed.
        /// </summary>
        public int OpenLayers { get; private set; }

        /// <summary>
        /// A running total that disposing does not lower, so a test can still see afterwards
        /// whether loading was shown.
        /// </summary>
        public int LoadingShown { get; private set; }

        /// <summary>
        /// Also true when no pass was handed out, since All holds for an empty list.
        /// </summary>
        public bool PassesDisposed => _passes.All(p => p.IsDisposed);

        private readonly List<ParentalUnLock> _passes = [];

        /// <summary>
        /// Modes other than None count as locked, so a flow that checks this first still has to ask
        /// for a pass.
        /// </summary>
        public bool IsParentalUnlock(ParentalMode mode) => mode == ParentalMode.None;

        public Promise<ParentalUnLock> UnlockParentalDialog(ParentalMode mode)
        {
            var pass = new ParentalUnLock(Gate);
            // Remembered even when the gate gives Close, because a refused pass has to be disposed
            // too.
            _passes.Add(pass);
            return Done(pass);
        }

        public Promise<ParentalResult> ShowParentalDialog() => Done(Gate);

        public Promise<FeedbackResult> ShowFeedbackDialog(FeedbackPayload payload)
        {
            Opened.Add(payload);
            return Done(Forms.Dequeue());
        }

        public Promise<DialogResult> ShowMessage(MessageDialogPayload payload)
        {
            Messages.Add(payload);
            return Done(MessageAnswer);
        }

        public IDisposable ShowLoading()
        {
            LoadingShown++;
            return Layer();
        }

        public IDisposable ShowBlackout() => Layer();

        private IDisposable Layer()
        {
            OpenLayers++;
            return new Release(() => OpenLayers--);
        }

        /// <summary>
        /// The promise is already complete when it is returned, so a flow awaiting it needs no step
        /// for the dialog.
        /// </summary>
        private static Promise<T> Done<T>(T value)
        {
            var promise = new Promise<T>();
            promise.SetResult(value);
            return promise;
        }
    }

    private sealed class Release(Action action) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // Runs the action once, so disposing a layer twice cannot push the count of open
            // layers below what is really open.
            if (!_done)
            {
                _done = true;
                action();
            }
        }
    }

    private sealed class RecordingBackend : IFeedbackBackend
    {
        public bool Answer { get; set; } = true;

        public List<(string Email, string Subject, string Message, string Comment, string Attachment)> Sent { get; } = [];

        public Promise<bool> Feedback(string userEmail, string subject, string message, string comment, string attachment)
        {
            // Recorded before the answer is given, so a refused send appears in the list as well.
            Sent.Add((userEmail, subject, message, comment, attachment));
            var promise = new Promise<bool>();
            promise.SetResult(Answer);
            return promise;
        }
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        /// <summary>
        /// Holds the addresses that would have been opened, so the link tests start no browser.
        /// </summary>
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }
}
