/*
 * Tests the path of a feedback message from BackendFeedbackSender through BackendApi to HTTP, and
 * the way answers and failures come back. Most tests start a local server with a prepared reply,
 * point the client at it with Connect, and pump engine frames until the request ends. The client
 * is held in process-wide state, so the class belongs to the static state collection and Dispose
 * resets that state. The last tests cover address building, the settings record and the XML form
 * of a support request.
 */
using System.Text;
using System.Xml.Serialization;
using Galvor.Backend;
using Galvor.Backend.Api;
using Galvor.Backend.Api.Data;
using Galvor.Core;
using Galvor.Feedback;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Feedback;

/// <summary>The backend client and the feedback request, against a real server on 127.0.0.1.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BackendTests : IDisposable
{
    private const string Secret = "s3cr3t-value";
    private const string Email = "parent@example.org";
    private const string Message = "Ребёнку нравится";

    /// <summary>
    /// A fixed moment handed to the client as its clock, so the time stamp in the address can be
    /// compared exactly.
    /// </summary>
    private static readonly DateTimeOffset s_now = new(2025, 2, 1, 6, 5, 8, TimeSpan.Zero);

    private readonly TestWorld _world = new();

    public void Dispose()
    {
        // Removes the client that Connect installed; the test of a client not yet set up relies on
        // none being left over.
        ProcessStatics.Reset();
        _world.Dispose();
    }

    private void Connect(string apiUrl, int timeout = 5) =>
        BackendApi.Use(new Backend.Api.Backend(apiUrl, "app-id", Secret, timeout, new FixedTime(s_now)));

    /// <summary>
    /// Sends one fixed feedback and steps the world until the sender has its yes or no. Connect has
    /// to come first unless the missing client is what is being tested.
    /// </summary>
    private bool Send() => WebPump.Await(_world, new BackendFeedbackSender().Feedback(Email, "app-id", Message, "info: route", "ZHVtcA=="));

    [Fact]
    public void The_feedback_request_has_its_exact_wire_form()
    {
        using var server = new LocalHttpServer(Reply.Json("{\"data\":{\"result\":true}}"));
        Connect(server.Url("api"));

        Assert.True(Send());

        var request = Assert.Single(server.Requests);
        // Computes the expected stamp without the client's code: the binary form of a local
        // DateTime is its UTC ticks with the top bit set, which also makes the number negative.
        var ts = s_now.UtcTicks | long.MinValue;
        Assert.Equal("POST", request.Method);
        Assert.Equal($"/api/feedback/?ts={ts}", request.Target);
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.ASCII.GetBytes("app-id:" + Secret)), request.Header("Authorization"));
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Equal("*/*", request.Header("Accept"));
        // Compared as raw text, so the order of the fields and the unescaped Cyrillic letters are
        // part of the check.
        Assert.Equal(
            "{\"userEmail\":\"parent@example.org\",\"subject\":\"app-id\",\"message\":\"Ребёнку нравится\",\"comment\":\"info: route\",\"attachment\":\"ZHVtcA==\"}",
            request.BodyText);
    }

    [Fact]
    public void The_time_stamp_is_the_local_time_in_its_packed_binary_form()
    {
        Connect("https://api.example");

        var ts = long.Parse(Backend.Api.Backend.FormatUrl("feedback/").Split("?ts=")[1], System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(ts < 0);
        var unpacked = DateTime.FromBinary(ts);
        Assert.Equal(DateTimeKind.Local, unpacked.Kind);
        // Unpacking gives local time, so it is turned back to UTC before comparing; the test then
        // passes in whatever time zone the machine runs.
        Assert.Equal(s_now.UtcDateTime, unpacked.ToUniversalTime());
    }

    /// <summary>
    /// True needs three things together: an HTTP success, a result of true and no error code. An
    /// error with only a message does not count, while a body that is empty or not JSON gives false
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"data\":{\"result\":true}}", true)]
    [InlineData(200, "{\"data\":{\"result\":false}}", false)]
    [InlineData(200, "{\"data\":{\"result\":true},\"error\":{\"errorCode\":\"E7\",\"message\":\"quota\"}}", false)]
    [InlineData(200, "{\"data\":{\"result\":true},\"error\":{\"message\":\"note\"}}", true)]
    [InlineData(200, "<html>busy</html>", false)]
    [InlineData(200, "", false)]
    [InlineData(500, "{\"data\":{\"result\":true}}", false)]
    public void The_sender_answers_true_only_when_the_backend_took_the_feedback(int status, string body, bool sent)
    {
        using var server = new LocalHttpServer(new Reply(status, body));
        Connect(server.Url("api"));

        Assert.Equal(sent, Send());
    }

    [Fact]
    public void An_http_error_answer_is_discarded_for_the_platforms_error_text()
    {
        using var server = new LocalHttpServer(new Reply(500, "{\"error\":{\"errorCode\":\"E1\",\"message\":\"server said\"}}"));
        Connect(server.Url("api"));

        var response = WebPump.Await(_world, BackendApi.Feedback(Email, "s", Message, "c", "a"));

        Assert.False(response.Success);
        // The code and message in the body are dropped. The caller gets an empty code, which still
        // counts as a failure, and the HTTP status line as the message.
        Assert.Equal(("", "HTTP/1.1 500 Internal Server Error"), (response.error!.errorCode, response.error.message));
    }

    /// <summary>
    /// Success depends on the error code being null and not on the result, so a result of false is
    /// still a successful envelope. An empty code is not null and fails, as does text that cannot
    /// be parsed.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":{\"result\":false}}", true)]
    [InlineData("{\"error\":null}", true)]
    [InlineData("{\"error\":{\"errorCode\":null}}", true)]
    [InlineData("{\"error\":{\"errorCode\":\"\"}}", false)]
    [InlineData("not json", false)]
    public void An_envelope_succeeds_unless_it_carries_an_error_code(string text, bool success) =>
        Assert.Equal(success, Backend.Api.Backend.ResponseFromJson<FeedbackResponseData>(text).Success);

    [Fact]
    public void Without_a_network_the_sender_answers_false()
    {
        // Nothing accepts connections on this port, so the request fails at the connection and no
        // HTTP answer ever exists.
        Connect($"http://127.0.0.1:{LocalHttpServer.RefusedPort()}/api");

        Assert.False(Send());
    }

    [Fact]
    public void A_backend_that_does_not_answer_is_given_up_after_the_time_out_on_the_engines_clock()
    {
        using var server = new LocalHttpServer(Reply.Hang);
        Connect(server.Url("api"), timeout: 3);

        var sent = new BackendFeedbackSender().Feedback(Email, "s", Message, "c", "a");
        // At 60 frames a second, 170 frames are about 2.83 seconds, just under the limit of 3, and
        // 11 more make 181, about 3.02. Frames are stepped by hand here because the exact count
        // matters.
        _world.Steps(170);
        Assert.False(sent.GetAwaiter().IsCompleted);
        _world.Steps(11);

        Assert.True(sent.GetAwaiter().IsCompleted);
        Assert.False(sent.GetAwaiter().GetResult());
    }

    [Fact]
    public void Before_the_client_is_set_up_the_request_fails_and_the_sender_answers_false()
    {
        // Connect is not called in this test. The call itself does not throw: it returns a promise
        // that has already failed, and the exception appears only when the result is read.
        var direct = BackendApi.Feedback(Email, "s", Message, "c", "a").GetAwaiter();

        Assert.True(direct.IsCompleted);
        Assert.Throws<InvalidOperationException>(() => direct.GetResult());
        Assert.False(Send());
        // The sender turns the same failure into false and logs it once; the direct call above
        // adds no entry of its own.
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public void The_log_names_the_request_and_its_outcome_but_no_secret_address_or_message()
    {
        using var server = new LocalHttpServer(Reply.Json("{\"data\":{\"result\":true}}"));
        Connect(server.Url("api"));

        Send();

        var log = string.Join("\n", _world.Host.Log.Entries.Select(e => e.Message));
        // Shows that the request was logged at all, without which the checks for absent texts
        // below would pass on an empty log.
        Assert.Contains("request.result = Success", log);
        Assert.DoesNotContain(Secret, log);
        Assert.DoesNotContain(Email, log);
        Assert.DoesNotContain(Message, log);
        // The authorization header carries the secret in Base64, a form that the search for the
        // plain secret would miss.
        Assert.DoesNotContain(Convert.ToBase64String(Encoding.ASCII.GetBytes("app-id:" + Secret)), log);
    }

    [Fact]
    public void A_request_without_a_body_still_says_its_content_type()
    {
        using var server = new LocalHttpServer(new Reply(200, "{}"));
        Connect(server.Url("api"));

        // A null body must send zero bytes and still keep the JSON content type header.
        Assert.Equal("{}", WebPump.Await(_world, Backend.Api.Backend.RunRequest(server.Url("api/ping"), "GET", null)));

        var request = Assert.Single(server.Requests);
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Empty(request.Body);
    }

    [Fact]
    public void A_user_address_escapes_the_user_id()
    {
        Connect("https://api.example");

        // Unescaped, the & and = in the id would start a second query parameter. The stamp follows
        // with & because the query is already open, and its minus sign comes from the packed local
        // form.
        Assert.StartsWith("https://api.example/profile/?userId=a%26b%3Dc&ts=-", Backend.Api.Backend.FormatUserUrl("profile/", "a&b=c"));
    }

    [Fact]
    public void The_settings_record_keeps_its_secret_out_of_its_text()
    {
        // A record's generated ToString prints its public properties, so this guards the secret
        // against reaching a log through the settings object.
        var settings = new BackendAppConfigData("https://api.example", "app-id", Secret, 5);

        Assert.DoesNotContain(Secret, settings.ToString());
        Assert.Equal(Secret, settings.AppSecret);
    }

    /// <summary>
    /// Public and with a parameterless constructor, as XmlSerializer requires. The namespace on the
    /// root is what gives its elements the soap prefix.
    /// </summary>
    [XmlRoot("Envelope", Namespace = AddCommentsRequestRunner.SoapEnvelopeNamespace)]
    public sealed class Envelope
    {
        public string Body { get; set; } = "тело";
    }

    [Fact]
    public void A_support_request_is_xml_declared_as_utf8_with_the_three_prefixes()
    {
        // The declaration has to say utf-8 although the result is a string; a plain StringWriter
        // would announce utf-16.
        var xml = AddCommentsRequestRunner.SerializeToXml(new Envelope());

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml);
        Assert.Contains("<soap:Envelope ", xml);
        Assert.Contains("xmlns:soap=\"http://schemas.xmlsoap.org/soap/envelope/\"", xml);
        Assert.Contains("xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"", xml);
        Assert.Contains("xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"", xml);
        Assert.Contains("<soap:Body>тело</soap:Body>", xml);
    }
}
