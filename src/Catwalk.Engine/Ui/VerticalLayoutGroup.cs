namespace Catwalk.Engine.Ui;

/// <summary>Children one under another, top to bottom.</summary>
public class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup() : base(horizontal: false) { }
}
