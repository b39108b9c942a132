namespace Farmstead.Server.Auth;

/// <summary>How many failed sign-ins an account and a remote address may have within the window.</summary>
internal sealed record SignInLimits(int PerAccount, int PerAddress, TimeSpan Window)
{
    public static readonly SignInLimits Default = new(5, 30, TimeSpan.FromMinutes(15));
}
