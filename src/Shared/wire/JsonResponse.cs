/*
 * Adds a payload and the response headers to the plain reply, and builds one from a web request.
 * FromWebRequest turns request errors and JSON errors into failed replies, so callers can check
 * succeed instead of catching JsonException.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A reply with data, which is only there when the command answers some and has succeeded.</summary>
public class JsonResponse<T> : SimpleResponse
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public T data = default!;

    [JsonIgnore]
    public Dictionary<string, string>? responseHeaders;

    public static new JsonResponse<T> FromError(string? error) => new JsonResponse<T>().SetError(error);

    /// <summary>
    /// A null result becomes a failed reply, but malformed JSON still throws here; FromWebRequest
    /// catches that.
    /// </summary>
    public static JsonResponse<T> Parse(string json) => GameJson.Deserialize<JsonResponse<T>?>(json) ?? FromError("服务器返回值为空");

    public static JsonResponse<T> FromWebRequest(WebReply request)
    {
        JsonResponse<T> response;
        try
        {
            // When the request has an error, the body is not parsed but only added to the message.
            response = request.error == null
                ? Parse(request.body)
                : FromError(request.body.Length == 0 ? request.error : $"{request.error}\n{request.body}");
        }
        catch (JsonException e)
        {
            response = FromError(e.Message);
        }

        // Failed replies get the headers as well.
        response.responseHeaders = request.headers;
        return response;
    }

    /// <summary>
    /// Clears the data, so a failed reply keeps no earlier payload.
    /// </summary>
    public JsonResponse<T> SetError(string? error)
    {
        (code, msg, data) = (FailureCode, error, default!);
        return this;
    }

    /// <summary>
    /// Leaves msg as it was.
    /// </summary>
    public JsonResponse<T> SetData(T value)
    {
        (code, data) = (SuccessCode, value);
        return this;
    }
}
