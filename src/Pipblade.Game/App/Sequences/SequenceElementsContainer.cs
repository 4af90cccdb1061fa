namespace Pipblade.Game.App.Sequences;

/// <summary>One step of a sequence: elements that start together. It ends with the last of them, or the first error.</summary>
public sealed class SequenceElementsContainer
{
    private readonly List<ISequenceElement> _elements = [];

    public void Add(ISequenceElement element) => _elements.Add(element);

    public async FrameTask Run() => await FrameTask.WhenAll(_elements.Select(element => element.Execute()));
}
