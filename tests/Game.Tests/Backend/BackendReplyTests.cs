/*
 * Checks how BackendReply.FromHttp turns an HTTP status and body into either data or an error. No
 * server is involved: each test passes the endpoint, status and body directly. A good envelope
 * leaves Error null, a service error keeps its own code and details, and anything unreadable still
 * yields an error that names the endpoint.
 */
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Game.Tests.Backend;

public class BackendReplyTests
{
    [Fact]
    public void A_success_envelope_yields_its_data()
    {
        var reply = BackendReply.FromHttp("/Client/X", 200, "OK", "{\"code\":200,\"status\":\"OK\",\"data\":{\"PlayFabId\":\"A1\"}}");
        Assert.Null(reply.Error);
        Assert.Equal("A1", reply.Data.GetProperty("PlayFabId").GetString());
    }

    [Fact]
    public void An_error_envelope_yields_the_service_error_with_its_details()
    {
        const string body = "{\"code\":400,\"status\":\"BadRequest\",\"error\":\"InvalidParams\",\"errorCode\":1000," +
                            "\"errorMessage\":\"Invalid input parameters\",\"errorDetails\":{\"Email\":[\"bad\"],\"Password\":[\"short\",\"weak\"]}}";
        var error = BackendReply.FromHttp("/Client/RegisterPlayFabUser", 400, "Bad Request", body).Error!;
        // The code comes from errorCode, 1000, and not from the HTTP-like code of 400, which is
        // kept apart in HttpCode.
        Assert.Equal(1000, error.Error);
        Assert.Equal("Invalid input parameters", error.ErrorMessage);
        Assert.Equal(["Email", "Password"], error.ErrorDetails.Keys);
        Assert.Equal(["short", "weak"], error.ErrorDetails["Password"]);
        // The status text is the envelope's BadRequest, not the "Bad Request" passed in from the
        // HTTP layer.
        Assert.Equal((400, "BadRequest", "/Client/RegisterPlayFabUser"), (error.HttpCode, error.HttpStatus, error.ApiEndpoint));
    }

    /// <summary>
    /// An unreadable body under status 200 gives code 0, as the server was reached. The 502 and 503
    /// rows, with an HTML page and an empty body, count as connection errors.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"code\":200,\"data\":", 0)]
    [InlineData(200, "[1,2]", 0)]
    [InlineData(200, "{\"code\":200}", 0)]
    [InlineData(200, "{\"code\":200,\"data\":7}", 0)]
    [InlineData(502, "<html>Bad Gateway</html>", PlayFabError.ConnectionError)]
    [InlineData(503, "", PlayFabError.ConnectionError)]
    public void Replies_without_a_readable_envelope_fail_with_a_message(int httpCode, string body, int expectedCode)
    {
        var error = BackendReply.FromHttp("/Client/ExecuteCloudScript", httpCode, "Status", body).Error;
        Assert.NotNull(error);
        Assert.Equal(expectedCode, error.Error);
        Assert.Contains("/Client/ExecuteCloudScript", error.ErrorMessage);
    }
}
