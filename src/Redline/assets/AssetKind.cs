/// <summary>
/// Selects which AssetLibrary store a name is held in.
/// </summary>
internal enum AssetKind { Picture, Clip, Model }
