using Redline.Platform;

/// <summary>The information line the wiring operations write.</summary>
public static class Component
{
    public static void Log(string paramName, Type classType) =>
        Redline.Platform.Log.Info("Reset " + paramName + " in " + classType.FullName);
}
