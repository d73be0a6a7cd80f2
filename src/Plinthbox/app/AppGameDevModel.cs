/*
 * Build mode set on AppMain; only DEBUG turns AppConfig.IsDebug on.
 */
namespace Plinthbox;

public enum AppGameDevModel
{
    DEBUG = 0,
    RELEASE = 1,
}
