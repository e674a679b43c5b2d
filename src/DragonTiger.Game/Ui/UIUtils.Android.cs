using DragonTiger.Engine;

namespace DragonTiger.Game.Ui;

/// <summary>Lookups into the Android runtime; off the phone the bridge finds nothing and these answer
/// "no" and the fallback.</summary>
public static partial class UIUtils
{
    public static bool HasAndroidClass(string className)
    {
        try
        {
            Runtime.Current.Android.FindClass(className).Dispose();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The app's string resource <paramref name="name"/>, or <paramref name="fallback"/>. The engine's
    /// bridge offers no calls on Java objects, so no resource can be read and the fallback is the answer.</summary>
    public static string GetAndroidString(string name, string fallback) => fallback;
}
