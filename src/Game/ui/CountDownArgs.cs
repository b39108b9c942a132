namespace Farmstead.Game.UI;

/// <summary>What the speed-up countdown counts down: the title, the product, the seconds left, the pen's name, and whether it is the large one.</summary>
public sealed record CountDownArgs(string Name, ProductDataAssetItem? Data, int TimeCount, string NameCage, bool Big);
