/*
 * Runs a SOAP sender over HTTP and a mail sender over SMTP against loopback servers, and checks
 * what is sent, which answers count as success and what reaches the log. Sender and Args build the
 * configured sender and its message, and Dump supplies the attachment. Send returns a promise that
 * completes through the main loop, so the sending tests hand it to Run, which steps the shared
 * TestWorld until the result is there. The tests of BuildHtml and BuildMessage call the builders
 * directly and need no server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Xml.Linq;
using Galvor.Core.Asyncs;
using Galvor.Feedback;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Storage.UserFiles;

namespace Galvor.Framework.Tests.Feedback;

/// <summary>The two standby feedback senders, run only against local fakes on 127.0.0.1.</summary>
public sealed class FeedbackSenderTests : IDisposable
{
    /// <summary>
    /// Used as message text in one test and as mail password in another; both then search the log
    /// for it, so it must be a string that no ordinary log line contains.
    /// </summary>
    private const string Secret = "Пароль-и-текст-родителя";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log searched by a case
    /// holds only the entries of its own world.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_support_request_files_an_escaped_comment_with_the_dump_and_logs_no_text()
    {
        using var server = new LocalHttpServer(new Reply(200, "<r>addCommentsResult: untrue</r>"));
        var sender = Sender(server.Url("ic/"));

        // The body mixes a tag, the line ends "\n\r" and "\n" and the secret, so a single request
        // shows escaping, paragraph marks and the silence of the log.
        var sent = Run(sender.Send(Args("мама@почта.рф", "Hi <b>there</b>\n\rline\nnext " + Secret)));

        Assert.True(sent, "an answer holding \"true\" anywhere counts");
        var request = server.Requests.Single();
        Assert.Equal("POST", request.Method);
        Assert.Equal("text/xml; charset=utf-8", request.Header("Content-Type"));
        Assert.Equal("\"" + XmlConstants.serviceNamespace + "#InformationCenterIntegration_1_0_0_1:addComments\"", request.Header("SOAPAction"));
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", request.BodyText, StringComparison.Ordinal);

        var xml = XDocument.Parse(request.BodyText);
        XNamespace soap = XmlConstants.soapNamespace, service = XmlConstants.serviceNamespace, xsi = XmlConstants.xsiNamespace;
        Assert.Equal("soap", xml.Root!.GetPrefixOfNamespace(soap));
        // The type attribute of Size, checked further down, is the plain text "xsd:int"; it has a
        // meaning only while this prefix is bound.
        Assert.Equal("xsd", xml.Root.GetPrefixOfNamespace(XmlConstants.xsdNamespace));
        var call = xml.Root.Element(soap + "Body")!.Element(service + "addComments")!;
        // Compared as a sequence, so a missing, an extra or a reordered element fails the test.
        Assert.Equal(["UserID", "IncidentID", "Name", "HTMLText", "CreateIncident", "Files", "ApplicationCode", "UserEmail"], call.Elements().Select(e => e.Name.LocalName));
        Assert.Equal("[Tumbli] Отзыв", call.Element(service + "Name")!.Value);
        Assert.Equal("true", call.Element(service + "CreateIncident")!.Value);
        Assert.Equal("мама@почта.рф", call.Element(service + "UserEmail")!.Value);
        // Value has already undone the XML escaping, so the &lt; that is still there belongs to
        // the HTML escaping of the comment itself.
        var html = call.Element(service + "HTMLText")!.Value;
        Assert.Contains("Hi &lt;b&gt;there&lt;/b&gt;<p/>line<p/>next", html, StringComparison.Ordinal);
        Assert.DoesNotContain("<b>", html, StringComparison.Ordinal);
        // The doubled backslashes stand for visible characters: the details carry a written \n\r
        // between their lines, unlike the body, whose line ends turn into <p/>.
        Assert.Contains("info: ROUTE\\n\\ros: Linux", html, StringComparison.Ordinal);
        var file = call.Element(service + "Files")!.Element(service + "Files")!;
        Assert.Equal(["Name", "Id", "Data", "Extension", "Size"], file.Elements().Select(e => e.Name.LocalName));
        // The dump name is split at its extension: "2026-12-27_10-00.dump" gives the name without
        // the ending, and ".dump" with its dot.
        Assert.Equal(("2026-12-27_10-00", ".dump"), (file.Element(service + "Name")!.Value, file.Element(service + "Extension")!.Value));
        // AQID is the Base64 form of the bytes 1, 2, 3 from Dump.
        Assert.Equal("AQID", file.Element(service + "Data")!.Value);
        Assert.Equal(36, file.Element(service + "Id")!.Value.Length);
        Assert.Equal("3", file.Element(service + "Size")!.Value);
        Assert.Equal("xsd:int", file.Element(service + "Size")!.Attribute(xsi + "type")!.Value);
        Assert.DoesNotContain(_world.Host.Log.Entries, e => e.Message.Contains(Secret, StringComparison.Ordinal) || e.Message.Contains("мама@", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row takes away one condition: status 200 without "true", then "true" with status 500.
    /// Success therefore needs both the status and the word.
    /// </summary>
    [Theory]
    [InlineData(200, "<r>false</r>")]
    [InlineData(500, "<r>true</r>")]
    public void A_support_answer_without_true_or_with_an_error_status_is_a_failure(int status, string answer)
    {
        using var server = new LocalHttpServer(new Reply(status, answer));

        Assert.False(Run(Sender(server.Url("ic/")).Send(Args("", "x"))));
    }

    [Fact]
    public void An_unreachable_support_service_is_a_failure()
    {
        // Nothing listens on this port, so the connection fails; the failure has to arrive as
        // false, since an exception from GetResult would break the test.
        Assert.False(Run(Sender($"http://127.0.0.1:{LocalHttpServer.RefusedPort()}/").Send(Args("", "x"))));
    }

    /// <summary>
    /// "\n\r" is replaced as a pair and gives one mark. In "\r\n" only the "\n" is replaced, so the
    /// "\r" stays in front of the mark, and a lone "\r" is left alone.
    /// </summary>
    [Theory]
    [InlineData("a\n\rb", "a<p/>b")]
    [InlineData("a\r\nb", "a\r<p/>b")]
    [InlineData("a\nb", "a<p/>b")]
    [InlineData("a\rb", "a\rb")]
    public void Line_ends_of_the_text_become_paragraph_marks(string body, string expected)
    {
        // With a template of $container alone, the result is the converted body and nothing else.
        var sender = new FeedbackInformationCenterConfig { HtmlFormat = "$container" };

        Assert.Equal(expected, sender.BuildHtml(body, ""));
    }

    [Fact]
    public void Every_placeholder_of_the_template_is_filled_and_the_comment_keeps_visible_line_breaks()
    {
        // $title stands twice to show that each occurrence is replaced, not just the first.
        var sender = new FeedbackInformationCenterConfig { AppName = "Tumbli", HtmlFormat = "$title|$title|$comment|$container" };

        Assert.Equal("Tumbli|Tumbli|a\\n\\rb|text", sender.BuildHtml("text", "a\n\rb"));
    }

#pragma warning disable CS0618 // The mail sender is kept for its tests though marked obsolete.
    [Theory]
    [InlineData("mama@mail.ru", 1)]
    [InlineData("", 0)]
    public void The_mail_goes_from_the_account_with_the_dump_and_a_reply_to_only_when_given(string mail, int replyTo)
    {
        var sender = new FeedbackSmtpConfig { FromAddress = "app@example.org", ToAddress = "support@example.org" };
        using var message = sender.BuildMessage("Отзыв", "Текст", Dump(), mail);

        Assert.Equal("app@example.org", message.From.Mailboxes.Single().Address);
        Assert.Equal("support@example.org", message.To.Mailboxes.Single().Address);
        Assert.Equal(replyTo, message.ReplyTo.Count);
        Assert.Equal("Текст", message.TextBody);
        // Here the file name keeps its extension, while the SOAP request sends the two apart.
        Assert.Equal("2026-12-27_10-00.dump", message.Attachments.Single().ContentDisposition!.FileName);
    }

    [Fact]
    public void A_mail_server_without_TLS_gives_false_and_the_log_holds_no_password()
    {
        using var smtp = new FakeSmtpWithoutTls();
        var sender = new FeedbackSmtpConfig { FromAddress = "app@example.org", ToAddress = "support@example.org", SmtpServer = "127.0.0.1", Port = smtp.Port, Password = Secret };

        Assert.False(Run(sender.Send(Args("mama@mail.ru", "hello"))));
        // Proves that the failure was logged at all; with an empty log the search for the password
        // below would pass without showing anything.
        Assert.Contains(_world.Host.Log.Entries, e => e.Message.Contains("FeedbackSmtpConfig", StringComparison.Ordinal));
        Assert.DoesNotContain(_world.Host.Log.Entries, e => e.Message.Contains(Secret, StringComparison.Ordinal));
    }
#pragma warning restore CS0618

    /// <summary>
    /// These values reappear in the request test: AppName in the "[Tumbli]" title, Info and
    /// OperatingSystem in the details text.
    /// </summary>
    private static FeedbackInformationCenterConfig Sender(string url) => new()
    {
        AppName = "Tumbli",
        Endpoint = url,
        Info = "ROUTE",
        OperatingSystem = "Linux",
        DeviceName = "pc",
        DeviceModel = "Desktop",
    };

    private static FeedbackArgs Args(string mail, string body) => new()
    {
        mail = mail,
        subject = "Отзыв",
        body = body,
        fullVersionName = "1.4.127",
        userId = "",
        attachment = Dump(),
    };

    private static DumpFileAttachment Dump() => new() { dumpName = "2026-12-27_10-00.dump", dumpFile = [1, 2, 3] };

    // The answer arrives on the listener's thread; frames are stepped until it has reached the main loop.
    private bool Run(Promise<bool> promise)
    {
        // The limit counts real time, not frames, because the answer comes over a real socket and
        // does not depend on how many steps have run.
        var clock = Stopwatch.StartNew();
        while (!promise.GetAwaiter().IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _world.Step();
        }

        return promise.GetAwaiter().GetResult();
    }

    /// <summary>Greets and answers EHLO without offering STARTTLS, so a client that insists on TLS gives up.</summary>
    private sealed class FakeSmtpWithoutTls : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so parallel runs do not collide.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public FakeSmtpWithoutTls()
        {
            // The listener must start first: the chosen port can be read from LocalEndpoint only
            // once the socket is bound.
            _listener.Start();
            Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
            _ = Task.Run(Serve);
        }

        public int Port { get; }

        /// <summary>
        /// Stopping the listener makes a pending accept throw, which ends Serve through its catch.
        /// </summary>
        public void Dispose() => _listener.Stop();

        private async Task Serve()
        {
            try
            {
                using var client = await _listener.AcceptTcpClientAsync().ConfigureAwait(false);
                using var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII);
                // SMTP lines end in CRLF, and each reply must be flushed at once; held in the
                // buffer, it would leave client and server waiting for each other.
                using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
                await writer.WriteLineAsync("220 fake ESMTP").ConfigureAwait(false);
                while (await reader.ReadLineAsync().ConfigureAwait(false) is { } line)
                {
                    // A space after 250 marks the last line of a reply, so the client sees an
                    // empty list of extensions. QUIT does not end the loop; it ends when the
                    // client closes and ReadLineAsync gives null.
                    var reply = line.StartsWith("EHLO", StringComparison.OrdinalIgnoreCase) ? "250 fake" : line.StartsWith("QUIT", StringComparison.OrdinalIgnoreCase) ? "221 bye" : "502 no";
                    await writer.WriteLineAsync(reply).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
            {
                // Closed by the test or the client.
            }
        }
    }
}
