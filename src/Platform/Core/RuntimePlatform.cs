/*
 * Values PlatformInfo.Kind can take; under Desktop, both its flags are false.
 */
namespace WexaVelm.Platform.Core;

public enum RuntimePlatform
{
    Desktop,
    Android,
    WebBrowser,
}
