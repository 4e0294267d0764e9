/*
 * Saves the values of a variable set without names or type tags. Both directions go through Kinds
 * in order and, for each kind, through the whole set, handling the variables that match. A
 * variable list of the same types in the same order is therefore needed for reading. A variable
 * that matches no kind is skipped both ways.
 */
namespace Orvo.Framework;

/// <summary>The values alone, kind by kind. Only the machine that wrote them can make sense of them.</summary>
public sealed class SaveRecord_StateMachineVariables : SaveRecord<VariableSet>
{
    /// <summary>
    /// The order of the entries is part of the format. For variables int a, bool b, int c the data
    /// holds b, a, c, because bool comes before int. Moving or inserting an entry shifts the values
    /// in data already written.
    /// </summary>
    private static readonly IKind[] Kinds =
    [
        new Kind<bool>((writer, value) => writer.Write(value), reader => reader.ReadBoolean()),
        new Kind<float>((writer, value) => writer.Write(value), reader => reader.ReadSingle()),
        new Kind<int>((writer, value) => writer.Write(value), reader => reader.ReadInt32()),
        new Kind<string>((writer, value) => writer.Write(value), reader => reader.ReadString()),
        new Kind<Vector2>((writer, value) => writer.Write(value), reader => reader.ReadVector2()),
        new Kind<Vector3>((writer, value) => writer.Write(value), reader => reader.ReadVector3()),
        new Kind<Rect>((writer, value) => writer.Write(value), reader => reader.ReadRect()),
        new Kind<Color>((writer, value) => writer.Write(value), reader => reader.ReadColor()),
        new Kind<Material?>(
            (writer, value) => writer.Write(value?.Name ?? ""),
            reader => Assets.LoadData<Material>(reader.ReadString())
        ),
        new Kind<Texture?>(
            (writer, value) => writer.Write(value?.AssetName ?? ""),
            reader => Assets.Load<Texture>(reader.ReadString())
        ),
        new Enumerations(),
    ];

    /// <summary>
    /// Each method does nothing for a variable of another kind, so the callers can offer every
    /// variable to every kind.
    /// </summary>
    private interface IKind
    {
        void WriteIfOfKind(Variable variable, SaveWriter writer);

        void ReadIfOfKind(Variable variable, SaveReader reader);
    }

    public override void Write(VariableSet value, SaveWriter writer)
    {
        foreach (var kind in Kinds)
        {
            for (var i = 0; i < value.All.Count; i++)
                kind.WriteIfOfKind(value.All[i], writer);
        }
    }

    public override void ReadInto(VariableSet target, SaveReader reader)
    {
        foreach (var kind in Kinds)
        {
            foreach (var variable in target.All)
                kind.ReadIfOfKind(variable, reader);
        }
    }

    /// <summary>
    /// Handles the variables that are exactly Var of T, with the pair of delegates that fixes how T
    /// is stored.
    /// </summary>
    private sealed class Kind<T>(Action<SaveWriter, T> write, Func<SaveReader, T> read) : IKind
    {
        public void WriteIfOfKind(Variable variable, SaveWriter writer)
        {
            if (variable is Var<T> typed)
                write(writer, typed.Value);
        }

        /// <summary>
        /// When the cast gives null, the right-hand side is not evaluated, so nothing is read for a
        /// variable of another type.
        /// </summary>
        public void ReadIfOfKind(Variable variable, SaveReader reader) => (variable as Var<T>)?.Value = read(reader);
    }

    /// <summary>
    /// Matches on the variable's Type at run time, so one entry serves enumerations of different
    /// types.
    /// </summary>
    private sealed class Enumerations : IKind
    {
        public void WriteIfOfKind(Variable variable, SaveWriter writer)
        {
            // Stored as a 32-bit integer; a value outside that range makes the conversion throw.
            if (variable.Type.IsEnum)
                writer.Write(Convert.ToInt32(variable.Boxed));
        }

        public void ReadIfOfKind(Variable variable, SaveReader reader)
        {
            if (variable.Type.IsEnum)
                variable.Boxed = reader.ReadInt32();
        }
    }
}
