/*
 * Tells adverts that can earn a reward from those that cannot.
 */
namespace Zephan.Services;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
