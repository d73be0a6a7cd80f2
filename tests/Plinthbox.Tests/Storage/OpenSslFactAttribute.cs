namespace Plinthbox.Tests.Storage;

/// <summary>A fact that is skipped where the openssl command is not installed.</summary>
public sealed class OpenSslFactAttribute : FactAttribute
{
    public OpenSslFactAttribute()
    {
        if (OpenSslCommand.Path == null) Skip = "openssl is not installed";
    }
}
