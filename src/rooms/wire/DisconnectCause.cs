namespace Wicketfold.Rooms;

/// <summary>Why a connection ended. The numbers and names go into the analytics.</summary>
public enum DisconnectCause : byte
{
    None,
    ExceptionOnConnect,
    DnsExceptionOnConnect,
    ServerAddressInvalid,
    Exception,
    ServerTimeout,
    ClientTimeout,
    DisconnectByServerLogic,
    DisconnectByServerReasonUnknown,
    InvalidAuthentication,
    CustomAuthenticationFailed,
    AuthenticationTicketExpired,
    MaxCcuReached,
    InvalidRegion,
    OperationNotAllowedInCurrentState,
    DisconnectByClientLogic,
    DisconnectByOperationLimit,
    DisconnectByDisconnectMessage,
}
