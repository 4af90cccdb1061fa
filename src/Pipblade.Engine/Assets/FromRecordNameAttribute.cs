namespace Pipblade.Engine.Assets;

/// <summary>
/// What a record's member holds when its source leaves it out: <see cref="Format"/> with the record's name for {0}, read
/// as if the source had written it, so a text key or picture that it names is followed all the same.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FromRecordNameAttribute(string format) : Attribute
{
    public string Format => format;
}
