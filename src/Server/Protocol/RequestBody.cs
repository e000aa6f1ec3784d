/*
 * Reads the body into a pooled buffer, counting it against MaxBytes, and parses it into a
 * JsonDocument that the caller must dispose. An empty body gives null; an oversized one, malformed
 * JSON or a root that is not an object ends in an ApiException.
 */
using System.Buffers;
using System.Text.Json;

namespace Inkbrawl.Server.Protocol;

/// <summary>Reads a request's JSON object, refusing bodies over the limit before parsing anything.</summary>
public static class RequestBody
{
    public const int MaxBytes = 64 * 1024;

    public static async Task<JsonDocument?> ReadAsync(HttpRequest request, CancellationToken ct)
    {
        if (request.ContentLength > MaxBytes)
            throw TooLarge();
        // The spare byte tells a body of exactly 65536 bytes, which passes, from a longer one,
        // whose next read brings the count to 65537.
        var buffer = ArrayPool<byte>.Shared.Rent(MaxBytes + 1);
        try
        {
            var length = 0;
            int read;
            while ((read = await request.Body.ReadAsync(buffer.AsMemory(length, MaxBytes + 1 - length), ct)) > 0)
            {
                length += read;
                if (length > MaxBytes)
                    throw TooLarge();
            }
            if (length == 0)
                return null;
            try
            {
                // The document goes on reading the memory it was parsed from, so it gets its own
                // copy: the pooled buffer is returned in the finally block while the caller still
                // uses the document.
                var document = JsonDocument.Parse(buffer.AsMemory(0, length).ToArray(), new JsonDocumentOptions { MaxDepth = 32 });
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    document.Dispose();
                    throw new ApiException(ApiError.InvalidParams, "The request body must be a JSON object.");
                }
                return document;
            }
            catch (JsonException)
            {
                throw new ApiException(ApiError.InvalidParams, "The request body is not valid JSON.");
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static ApiException TooLarge() =>
        new(ApiError.BodyTooLarge, $"The request body is larger than {MaxBytes / 1024} KiB.");
}
