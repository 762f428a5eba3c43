namespace Redline.Platform.Services;

/// <summary>The JSON type a settings key must have.</summary>
public enum SettingKind { Bool, Number, Text }
