namespace Roadfold.Game.Shell;

/// <summary>The user types the login gate gives, as stored in "UserType" and <see cref="UserData.userType"/>.</summary>
public static class UserTypes
{
    public const int Refused = 0;
    public const int Child = 1;
    public const int Teenager = 2;
    public const int Adult = 4;

    /// <summary>Children and teenagers, held to the weekly play window.</summary>
    public static bool IsMinor(int userType) => userType is Child or Teenager;

    /// <summary>A type a login can give; anything else in the preferences is damage, not a login.</summary>
    public static bool IsAccepted(int userType) => userType is Child or Teenager or Adult;
}
