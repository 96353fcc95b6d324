using Microsoft.AspNetCore.Http;

namespace Vesk.Server.Protocol;

/// <summary>
/// A call the server turns down before it changes anything. The answer carries the HTTP status and a
/// document whose "status" names the reason, so a refusal is never mistaken for a lost connection
/// when someone reads the exchange.
/// </summary>
public sealed class ProtocolRefusal : Exception
{
    public ProtocolRefusal(int statusCode, string reason)
        : base(reason)
    {
        StatusCode = statusCode;
        Reason = reason;
    }

    public int StatusCode { get; }

    public string Reason { get; }

    public static ProtocolRefusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static ProtocolRefusal Denied(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static ProtocolRefusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);

    /// <summary>The reasons a refusal names in its "status".</summary>
    public static class Reasons
    {
        public const string BadRequest = "bad_request";
        public const string BadUserId = "bad_user_id";
        public const string EmptyBody = "empty_body";
        public const string BadDocument = "bad_document";
        public const string BadField = "bad_field";
        public const string TooLarge = "too_large";
        public const string KnownUser = "known_user";
        public const string UnknownUser = "unknown_user";
        public const string Denied = "denied";
        public const string BadToken = "bad_token";
        public const string MissingBind = "missing_bind";
        public const string NotBound = "not_bound";
        public const string NoProgress = "no_progress";
        public const string WrongUser = "wrong_user";
        public const string BindingConflicted = "binding_conflicted";
        public const string TooDeep = "too_deep";
        public const string Busy = "busy";
        public const string BrokenBody = "broken_body";
        public const string SlowBody = "slow_body";
        public const string TooManyAccounts = "too_many_accounts";
    }
}
