/*
 * Carries a refusal's kind and description as JSON to the client.
 */
namespace Stonecrown.Protocol;

public sealed record BackendError(BackendErrorKind Kind, string Description);
