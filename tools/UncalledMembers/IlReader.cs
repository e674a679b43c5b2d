/*
 * Walks a method body's IL from its first byte and yields the instructions whose operand is a
 * field, method, type or string token. The rest are stepped over by operand size, so a wrong size
 * would misread what follows.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;

namespace DragonTiger.UncalledMembers;

/// <summary>The tokens a method body names, in order, with the opcode that names each.</summary>
internal static class IlReader
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<(OpCode Code, int Token)> Tokens(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // Two-byte opcodes begin with 0xFE: the bytes FE 01 look up 0xFE01. The cast is
            // unchecked because OpCode.Value is a signed short, where that number is -511.
            var code = OpCodesByValue[first == 0xFE ? unchecked((short)(0xFE00 | il.ReadByte())) : first];
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                case OperandType.InlineString:
                    yield return (code, il.ReadInt32());
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // The operand is a count followed by that many four-byte targets: a count of 3
                    // skips 12 more bytes.
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
