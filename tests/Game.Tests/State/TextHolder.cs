using Farmstead.Engine.Core;
using Farmstead.Game.Framework;

namespace Farmstead.Game.Tests.State;

/// <summary>The smallest text widget: it only remembers what it was told to show.</summary>
public sealed class TextHolder : Component, ITextView
{
    public string text { get; set; } = "";
}
