/// <summary>The base of the read-only content the designers prepare; code never changes an asset at run time.</summary>
public abstract class GameAsset;
