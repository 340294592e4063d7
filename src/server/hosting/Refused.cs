namespace Wicketfold.Server;

/// <summary>Ends a call with a 4xx answer. Whatever the call had changed is rolled back.</summary>
internal sealed class Refused(int status, string message, int? code = null) : Exception(message)
{
    public Answer Answer => Answer.Refusal(status, Message, code);

    public static Refused Malformed(string what) => new(400, $"\"{what}\" is missing or not valid.");

    public static Refused LoginExpired() => new(403, "The login has expired.", code: 3);

    public static Refused Forbidden(string message) => new(403, message);

    public static Refused NotFound() => new(404, "There is nothing at this address.");

    public static Refused NotNow(string message) => new(422, message);

    public static Refused TooLittleGold() => new(422, "Not enough gold.", code: 1);
}
