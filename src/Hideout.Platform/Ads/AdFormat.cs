/*
 * Tells kinds of advertisement apart; Banner, being first, is the default value.
 */
namespace Hideout.Platform;

public enum AdFormat { Banner, Interstitial, Rewarded, Video }
