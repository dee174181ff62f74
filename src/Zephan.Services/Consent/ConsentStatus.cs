/*
 * Tells how far consent has come; LocalConsent never reports NotRequired.
 */
namespace Zephan.Services;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
