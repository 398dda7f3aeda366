/*
 * Carries a result code and a message, where only code 1 means success.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>The backend's uniform reply.</summary>
public class SimpleResponse
{
    public const int FailureCode = 0;
    public const int SuccessCode = 1;

    public int code;
    public string? msg;

    [JsonIgnore]
    public bool succeed => code == SuccessCode;

    public static SimpleResponse FromSuccess(string? msg) => new() { code = SuccessCode, msg = msg };

    /// <summary>
    /// The code stays at its default of 0, which is FailureCode.
    /// </summary>
    public static SimpleResponse FromError(string? error) => new() { msg = error };
}
