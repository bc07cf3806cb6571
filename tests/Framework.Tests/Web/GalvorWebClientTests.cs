/*
 * Runs the web client against a local HTTP server and checks both sides of the exchange: the
 * response handed to the caller and the request the server recorded. Most tests build a client
 * with Client, start a request and pass its promise to Run, which steps the test world until it
 * settles; the timeout test steps the world by hand instead. Failures arrive as a status with an
 * error text and null data rather than as exceptions. The last two tests need no server and pin
 * the conversion tables for statuses and content types.
 */
using Galvor.Core.Asyncs;
using Galvor.Core.Web;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;

namespace Galvor.Framework.Tests.Web;

/// <summary>The web client against a real server on 127.0.0.1: outcomes, statuses and what goes on the wire.</summary>
public sealed class GalvorWebClientTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The defaults give a JSON client with no authorization and a timeout of 5, so a test names
    /// just the setting it is about.
    /// </summary>
    private static GalvorWebClient Client(GalvorWebAuth? auth = null, ContentType type = ContentType.ApplicationJson, int timeout = 5) =>
        new(timeout, auth, type);

    /// <summary>
    /// The promise does not settle by blocking on it: WebPump.Await is given the world so that the
    /// request can advance while the test waits.
    /// </summary>
    private GalvorWebClientResponse Run(Promise<GalvorWebClientResponse> run) => WebPump.Await(_world, run);

    /// <summary>
    /// The parsing target. Its public fields carry the lower-case names of the JSON keys, so
    /// renaming one would break the match with the bodies below.
    /// </summary>
    public sealed class Config
    {
        public string name = "";
        public int count;
    }

    [Fact]
    public void A_successful_get_gives_the_body_and_the_status_code()
    {
        using var server = new LocalHttpServer(Reply.Json("{\"name\":\"Ёж\",\"count\":2}"));

        var response = Run(Client().RunGetRequest(server.Url("config.json")));

        Assert.Equal(GalvorWebClientResponseStatus.Success, response.Status);
        Assert.Equal("{\"name\":\"Ёж\",\"count\":2}", response.Data);
        Assert.Null(response.Error);
        Assert.Equal(200, response.HttpCode);
        Assert.Contains(_world.Host.Log.Entries, e => e.Message == "request.result = Success");
    }

    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    public void An_http_error_status_is_a_protocol_error_whose_body_is_not_returned(int status, string error)
    {
        using var server = new LocalHttpServer(new Reply(status, "{\"error\":\"details\"}"));

        var response = Run(Client().RunGetRequest(server.Url("missing")));

        // The server does send a JSON body with the error, yet Data is null: a caller sees the
        // status line as the error text and cannot read the details.
        Assert.Equal(GalvorWebClientResponseStatus.ProtocolError, response.Status);
        Assert.Null(response.Data);
        Assert.Equal(error, response.Error);
        Assert.Equal(status, response.HttpCode);
    }

    [Fact]
    public void A_redirect_is_followed_to_the_body_it_leads_to()
    {
        // Two hops in a row, so following just one redirect would end on /moved.json and fail; the
        // recorded targets at the end prove the order as well.
        using var server = new LocalHttpServer(request => request.Target switch
        {
            "/old.json" => Reply.Redirect("/moved.json"),
            "/moved.json" => Reply.Redirect("/new.json"),
            _ => Reply.Json("{\"count\":3}"),
        });

        var response = Run(Client().RunGetRequest(server.Url("old.json")));

        Assert.Equal((GalvorWebClientResponseStatus.Success, "{\"count\":3}", 200L), (response.Status, response.Data, response.HttpCode));
        Assert.Equal(["/old.json", "/moved.json", "/new.json"], server.Requests.Select(r => r.Target));
    }

    [Theory]
    [InlineData("/loop.json")]
    [InlineData(null)]
    public void A_redirect_that_is_not_followed_is_a_protocol_error_not_an_empty_success(string? location)
    {
        // A null location gives a 302 that names no target, while /loop.json redirects to itself
        // without end. Both must end as errors, because a 302 taken for success would hand the
        // caller an empty body.
        using var server = new LocalHttpServer(location is null ? new Reply(302) : Reply.Redirect(location));

        var response = Run(Client().RunGetRequest(server.Url("loop.json")));

        Assert.Equal(GalvorWebClientResponseStatus.ProtocolError, response.Status);
        Assert.Null(response.Data);
        Assert.Equal(302, response.HttpCode);
        Assert.StartsWith("HTTP/1.1 302 Found: a redirect that was not followed", response.Error);
        // Without a target there is nothing to follow, so one request is sent. The loop costs 6:
        // the first request and five followed redirects, after which the client gives up and
        // reports the last 302.
        Assert.Equal(location is null ? 1 : 6, server.Requests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_answer_longer_than_any_configuration_ends_the_request_with_an_error(bool closeDelimited)
    {
        // One character over the limit, each being one byte. The second server drops the first
        // character with huge[1..] and so sends exactly MaxTextBytes, which pins the limit as
        // inclusive: the full size passes and one byte more fails.
        var huge = new string('x', (int)GalvorWebClient.MaxTextBytes + 1);
        using var server = new LocalHttpServer(new Reply(200, huge) { CloseDelimited = closeDelimited });
        using var fits = new LocalHttpServer(new Reply(200, huge[1..]) { CloseDelimited = closeDelimited });

        var response = Run(Client().RunGetRequest(server.Url("config.json")));
        var fitting = Run(Client().RunGetRequest(fits.Url("config.json")));

        Assert.Equal(GalvorWebClientResponseStatus.DataProcessingError, response.Status);
        Assert.Null(response.Data);
        Assert.Equal($"The answer is longer than {GalvorWebClient.MaxTextBytes} bytes, the most this request takes", response.Error);
        Assert.Equal(GalvorWebClientResponseStatus.Success, fitting.Status);
        Assert.Equal(huge.Length - 1, fitting.Data!.Length);
    }

    [Fact]
    public void A_picture_longer_than_any_picture_ends_the_file_request_with_an_error()
    {
        // File requests have their own limit, MaxFileBytes, and the body here is one byte over it.
        // Just as for text, the partial data is dropped and Data is null.
        using var server = new LocalHttpServer(new Reply(200, new string('x', (int)GalvorWebClient.MaxFileBytes + 1)) { CloseDelimited = true });

        var response = WebPump.Await(_world, Client(type: ContentType.ImageJpeg).RunGetFileRequest(server.Url("icon.jpg")));

        Assert.Equal(GalvorWebClientResponseStatus.DataProcessingError, response.Status);
        Assert.Null(response.Data);
        Assert.Equal($"The answer is longer than {GalvorWebClient.MaxFileBytes} bytes, the most this request takes", response.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // Nothing listens on the port, so no HTTP exchange takes place and the error is a fixed
        // text rather than a status line.
        var response = Run(Client().RunGetRequest($"http://127.0.0.1:{LocalHttpServer.RefusedPort()}/config.json"));

        Assert.Equal(GalvorWebClientResponseStatus.ConnectionError, response.Status);
        Assert.Null(response.Data);
        Assert.Equal("Cannot connect to destination host", response.Error);
    }

    [Fact]
    public void A_server_that_does_not_answer_times_out_on_the_engines_clock()
    {
        using var server = new LocalHttpServer(Reply.Hang);
        var run = Client(timeout: 2).RunGetRequest(server.Url("slow"));

        // The timeout counts world steps, not real time. With steps of a sixtieth of a second, 110
        // of them are about 1.83 s, short of the 2 s limit, and the 11 more make 121, about 2.02
        // s, just past it. A change of step length or timeout means working out both counts again.
        _world.Steps(110);
        Assert.False(run.GetAwaiter().IsCompleted);
        _world.Steps(11);

        // Read without Run, since the promise must already be settled by the steps above; pumping
        // further would hide a late timeout.
        var response = run.GetAwaiter().GetResult();
        Assert.Equal(GalvorWebClientResponseStatus.ConnectionError, response.Status);
        Assert.Equal(PlatformWebRequest.TimeoutError, response.Error);
    }

    [Fact]
    public void An_error_before_the_request_exists_is_a_client_exception_with_the_unknown_code()
    {
        // The text is no valid address, so the failure comes before anything is sent. The client
        // still returns a response instead of throwing at the caller.
        var response = Run(Client().RunGetRequest("not an address"));

        Assert.Equal(GalvorWebClientResponseStatus.ClientException, response.Status);
        Assert.Equal((long)HttpCodes.Unknown, response.HttpCode);
        // Pins the number behind HttpCodes.Unknown, which is the largest long. It lies far outside
        // real status codes, so code that compares ranges, such as code >= 500, has to rule it out
        // first.
        Assert.Equal(9223372036854775807, response.HttpCode);
        Assert.NotEmpty(response.Error!);
    }

    [Fact]
    public void Parsing_reads_the_body_into_a_record_and_bad_or_empty_json_is_a_client_exception()
    {
        using var server = new LocalHttpServer(request => request.Target switch
        {
            "/good" => Reply.Json("{\"name\":\"x\",\"count\":3}"),
            "/bad" => Reply.Json("{not json"),
            _ => new Reply(200),
        });

        // All three requests succeed as HTTP; the differences arise in Parse, which turns a body
        // it cannot read into a ClientException response instead of throwing.
        var good = Run(Client().RunGetRequest(server.Url("good"))).Parse<Config>();
        var bad = Run(Client().RunGetRequest(server.Url("bad"))).Parse<Config>();
        var empty = Run(Client().RunGetRequest(server.Url("empty"))).Parse<Config>();

        Assert.Equal(GalvorWebClientResponseStatus.Success, good.Status);
        Assert.Equal(("x", 3), (good.ParsedData!.name, good.ParsedData.count));
        Assert.Equal(GalvorWebClientResponseStatus.ClientException, bad.Status);
        // The raw body and the 200 survive a failed parse, so a caller can still log what the
        // server sent.
        Assert.Equal("{not json", bad.Data);
        Assert.Null(bad.ParsedData);
        Assert.NotEmpty(bad.Error!);
        Assert.Equal(200, bad.HttpCode);
        // An empty body is no JSON document, so a 200 without content fails to parse rather than
        // giving a Config with default values.
        Assert.Equal(GalvorWebClientResponseStatus.ClientException, empty.Status);
        Assert.Equal("", empty.Data);
    }

    [Fact]
    public void Parsing_a_failed_response_keeps_its_error_text_and_code()
    {
        // Built by hand, as Parse works on the response alone and needs no server. The
        // ConnectionError status is replaced by ClientException, so after parsing the error text
        // is what still tells the cause.
        var failed = new GalvorWebClientResponse(GalvorWebClientResponseStatus.ConnectionError, null, "Cannot connect to destination host", 0);

        var parsed = failed.Parse<Config>();

        Assert.Equal(GalvorWebClientResponseStatus.ClientException, parsed.Status);
        Assert.Equal("Cannot connect to destination host", parsed.Error);
        Assert.Null(parsed.ParsedData);
    }

    [Fact]
    public void A_get_carries_accept_and_no_content_type_and_basic_authorization_goes_on_the_wire()
    {
        using var server = new LocalHttpServer(new Reply(200, "ok"));

        Run(Client(new GalvorWebBasicAuth("app", "пароль-не-ascii")).RunGetRequest(server.Url("a?x=1")));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/a?x=1"), (request.Method, request.Target));
        Assert.Equal("*/*", request.Header("Accept"));
        // The client was made with the JSON content type, but a GET has no body to describe, so
        // the header must stay out.
        Assert.Null(request.Header("Content-Type"));
        Assert.Empty(request.Body);
        // Encoding.ASCII turns each character outside ASCII into a question mark, so the six
        // letters of the first word go out as six question marks. The expected value is built the
        // same way and pins that encoding; a switch to UTF-8 would change the header and fail
        // here.
        Assert.Equal("Basic " + Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes("app:пароль-не-ascii")), request.Header("Authorization"));
    }

    [Fact]
    public void A_post_sends_its_utf8_body_with_the_content_type_and_bearer_authorization()
    {
        using var server = new LocalHttpServer(new Reply(201, "{}"));

        var response = Run(Client(new GalvorWebBearerAuth("t0k3n")).RunPostRequest(server.Url("items"), "{\"name\":\"Ёж\"}"));

        var request = Assert.Single(server.Requests);
        // A 201 counts as Success just like a 200, and the exact code stays readable in HttpCode.
        Assert.Equal(GalvorWebClientResponseStatus.Success, response.Status);
        Assert.Equal(201, response.HttpCode);
        Assert.Equal("POST", request.Method);
        Assert.Equal("{\"name\":\"Ёж\"}", request.BodyText);
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Equal("Bearer t0k3n", request.Header("Authorization"));
    }

    [Fact]
    public void A_post_with_an_empty_body_sends_no_body_but_the_content_type_and_a_delete_sends_neither()
    {
        using var server = new LocalHttpServer(new Reply(200));

        Run(Client(type: ContentType.TextCsv).RunPostRequest(server.Url("empty"), ""));
        Run(Client().RunDeleteRequest(server.Url("item/1")));

        // Looked up by method, so the check does not rest on the order in which the server
        // recorded the two requests. Single also fails if either one was sent twice.
        var post = server.Requests.Single(r => r.Method == "POST");
        var delete = server.Requests.Single(r => r.Method == "DELETE");
        Assert.Empty(post.Body);
        // The content type follows the method and not the body: a POST with nothing to send still
        // names it, while the DELETE below leaves it out.
        Assert.Equal("text/csv", post.Header("Content-Type"));
        Assert.Null(delete.Header("Content-Type"));
    }

    [Fact]
    public void A_file_request_gives_the_body_bytes_or_the_error_text()
    {
        using var server = new LocalHttpServer(request => request.Target == "/image.jpg" ? new Reply(200, "JPEG") : new Reply(404));
        // One client serves both requests, so a failure or a success must leave nothing behind in
        // it that affects the next call.
        var client = Client(type: ContentType.ImageJpeg);

        var image = WebPump.Await(_world, client.RunGetFileRequest(server.Url("image.jpg")));
        var missing = WebPump.Await(_world, client.RunGetFileRequest(server.Url("none.jpg")));

        Assert.Equal(GalvorWebClientResponseStatus.Success, image.Status);
        // File requests hand back the bytes as they came, here the four ASCII bytes of the text,
        // with no decoding in between.
        Assert.Equal("JPEG"u8.ToArray(), image.Data);
        Assert.Equal(GalvorWebClientResponseStatus.ProtocolError, missing.Status);
        Assert.Null(missing.Data);
        Assert.Equal("HTTP/1.1 404 Not Found", missing.Error);
    }

    /// <summary>
    /// The names match except at the edges: InProgress has no counterpart and becomes None, and so
    /// does an undefined value such as 9, which must not throw. A new outcome needs its own row
    /// here and its own case in ConvertStatus.
    /// </summary>
    [Theory]
    [InlineData(WebRequestResult.InProgress, GalvorWebClientResponseStatus.None)]
    [InlineData(WebRequestResult.Success, GalvorWebClientResponseStatus.Success)]
    [InlineData(WebRequestResult.ConnectionError, GalvorWebClientResponseStatus.ConnectionError)]
    [InlineData(WebRequestResult.ProtocolError, GalvorWebClientResponseStatus.ProtocolError)]
    [InlineData(WebRequestResult.DataProcessingError, GalvorWebClientResponseStatus.DataProcessingError)]
    [InlineData((WebRequestResult)9, GalvorWebClientResponseStatus.None)]
    public void Outcomes_convert_to_statuses_of_the_same_names(WebRequestResult outcome, GalvorWebClientResponseStatus status) =>
        Assert.Equal(status, GalvorWebClient.ConvertStatus(outcome));

    /// <summary>
    /// Image types give an empty header text and count as binary. None gives an empty text too but
    /// is not binary, so an empty text alone does not tell that a type is binary.
    /// </summary>
    [Theory]
    [InlineData(ContentType.ApplicationJson, "application/json", false)]
    [InlineData(ContentType.TextCsv, "text/csv", false)]
    [InlineData(ContentType.ImagePng, "", true)]
    [InlineData(ContentType.ImageJpeg, "", true)]
    [InlineData(ContentType.None, "", false)]
    public void Content_types_have_their_header_texts(ContentType type, string text, bool binary)
    {
        Assert.Equal(text, ContentTypeConverter.ContentTypeToString(type));
        Assert.Equal(binary, ContentTypeConverter.IsContentTypeBinary(type));
    }
}
