namespace Pipblade.Engine.Assets;

/// <summary>
/// What a record's member holds when its source leaves it out: <see cref="Value"/>, with the record's name for {0}, read
/// as if the source had written it, so that a text key, picture or template that it names is followed all the same.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WhenLeftOutAttribute(string value) : Attribute
{
    public string Value => value;
}
