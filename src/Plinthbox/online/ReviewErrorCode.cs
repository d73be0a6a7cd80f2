namespace Plinthbox;

/// <summary>How a request or launch of the in-app review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    /// <summary>The review service could not give a review flow.</summary>
    ErrorRequestingFlow = 1,
    /// <summary>The flow was launched without valid review info, or while another flow is showing.</summary>
    InvalidRequest = 2,
}
