/*
 * Turns the settings into indented JSON and back, with one line per field in Write and a matching
 * case in Read. Read starts from a SettingsData holding the defaults and hands each member to the
 * nested Reader, which checks the value and stores it through a ref to the field. A value it
 * refuses leaves the field as it was, so bad content costs one setting and one warning rather than
 * the whole load. A new setting needs its line in both methods: written only, it would come back
 * as an unknown name and be ignored.
 */
using System.Globalization;
using System.Text.Json;
using Prickle.Engine.Platform;

namespace Prickle.Game.Settings;

/// <summary>
/// The settings file's JSON: one object whose members are named as the fields of
/// <see cref="SettingsData"/>, enumerations by name. Read by hand rather than by the serializer, so
/// that each value the game cannot take is replaced by its default with one line naming the setting,
/// and so that trimming the executable never strips what the file needs.
/// </summary>
public static class SettingsJson
{
    /// <summary>
    /// Written into each file; Read accepts the member without looking at its value.
    /// </summary>
    public const int Version = 1;

    public static void Write(Stream stream, SettingsData data)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(data);
        // Disposing the writer at the end of the method flushes what it still buffers to the
        // stream; the stream itself stays open for the caller.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        // The names come from nameof, so renaming a field of SettingsData also renames it in the
        // file, and a value stored under the former name is then reported as unknown and dropped.
        w.WriteString(nameof(data.currentTypeOfControll), data.currentTypeOfControll.ToString());
        Number(w, nameof(data.masterVolume), data.masterVolume);
        Number(w, nameof(data.musicVolume), data.musicVolume);
        Number(w, nameof(data.effectsVolume), data.effectsVolume);
        // A null language is written as a JSON null, which Reader.Language takes back as following
        // the system.
        w.WriteString(nameof(data.language), data.language);
        w.WriteString(nameof(data.windowMode), data.windowMode.ToString());
        w.WriteString(nameof(data.lastFullScreenMode), data.lastFullScreenMode.ToString());
        w.WriteBoolean(nameof(data.vsync), data.vsync);
        w.WriteNumber(nameof(data.frameCap), data.frameCap);
        w.WriteBoolean(nameof(data.antiAliasing), data.antiAliasing);
        w.WriteString(nameof(data.onScreenControls), data.onScreenControls.ToString());
        Number(w, nameof(data.mouseSensitivity), data.mouseSensitivity);
        Number(w, nameof(data.stickSensitivity), data.stickSensitivity);
        w.WriteBoolean(nameof(data.invertMouse), data.invertMouse);
        w.WriteBoolean(nameof(data.invertStick), data.invertStick);
        w.WriteBoolean(nameof(data.showControlsPanel), data.showControlsPanel);
        w.WriteBoolean(nameof(data.climbing), data.climbing);
        w.WriteNumber(nameof(data.interfaceScale), data.interfaceScale);
        w.WriteBoolean(nameof(data.captions), data.captions);
        w.WriteBoolean(nameof(data.colourBlindPalette), data.colourBlindPalette);
        w.WriteString(nameof(data.flashesAndShake), data.flashesAndShake.ToString());
        w.WriteString(nameof(data.dayCycle), data.dayCycle.ToString());
        w.WriteBoolean(nameof(data.weather), data.weather);
        w.WriteString(nameof(data.nightBrightness), data.nightBrightness.ToString());
        w.WriteBoolean(nameof(data.toggleLook), data.toggleLook);
        w.WriteStartObject(nameof(data.bindings));
        // Walking the known actions instead of the dictionary gives the file a fixed order and
        // leaves out ids that belong to no action.
        foreach (var action in BindableAction.All)
        {
            // An action without an entry follows the game's scheme, so it is left out rather than
            // written with the scheme's inputs.
            if (!data.bindings.TryGetValue(action.Id, out var inputs))
                continue;
            w.WriteStartObject(action.Id);
            Names(w, nameof(inputs.keys), inputs.keys);
            // An axis action gets no pad button list in the file, whatever its entry holds.
            if (!action.IsAxis)
                Names(w, nameof(inputs.padButtons), inputs.padButtons);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>The settings in <paramref name="root"/>, an object; every value not taken is told to <paramref name="warn"/>.</summary>
    public static SettingsData Read(JsonElement root, Action<string> warn)
    {
        // The root has to be a JSON object, since EnumerateObject throws on any other kind. A
        // member that is absent keeps its default without a warning. When a name occurs twice,
        // both are read in file order, so the later accepted value stands.
        ArgumentNullException.ThrowIfNull(warn);
        var data = new SettingsData();
        var read = new Reader(warn);
        foreach (var member in root.EnumerateObject())
        {
            var v = member.Value;
            switch (member.Name)
            {
                // Has its own case only so that it isn't reported as an unknown setting.
                case "version": break;
                case nameof(data.currentTypeOfControll): read.Enum(member, ref data.currentTypeOfControll); break;
                case nameof(data.masterVolume): read.Float(member, ref data.masterVolume, 0f, 1f); break;
                case nameof(data.musicVolume): read.Float(member, ref data.musicVolume, 0f, 1f); break;
                case nameof(data.effectsVolume): read.Float(member, ref data.effectsVolume, 0f, 1f); break;
                case nameof(data.language): read.Language(member, ref data.language); break;
                case nameof(data.windowMode): read.Enum(member, ref data.windowMode); break;
                case nameof(data.lastFullScreenMode): read.FullScreenMode(member, ref data.lastFullScreenMode); break;
                case nameof(data.vsync): read.Bool(member, ref data.vsync); break;
                case nameof(data.frameCap): read.FrameCap(member, ref data.frameCap); break;
                case nameof(data.antiAliasing): read.Bool(member, ref data.antiAliasing); break;
                case nameof(data.onScreenControls): read.Enum(member, ref data.onScreenControls); break;
                case nameof(data.mouseSensitivity): read.Float(member, ref data.mouseSensitivity, SettingsData.MinSensitivity, SettingsData.MaxSensitivity); break;
                case nameof(data.stickSensitivity): read.Float(member, ref data.stickSensitivity, SettingsData.MinSensitivity, SettingsData.MaxSensitivity); break;
                case nameof(data.invertMouse): read.Bool(member, ref data.invertMouse); break;
                case nameof(data.invertStick): read.Bool(member, ref data.invertStick); break;
                case nameof(data.showControlsPanel): read.Bool(member, ref data.showControlsPanel); break;
                case nameof(data.climbing): read.Bool(member, ref data.climbing); break;
                case nameof(data.interfaceScale): read.InterfaceScale(member, ref data.interfaceScale); break;
                case nameof(data.captions): read.Bool(member, ref data.captions); break;
                case nameof(data.colourBlindPalette): read.Bool(member, ref data.colourBlindPalette); break;
                case nameof(data.flashesAndShake): read.Enum(member, ref data.flashesAndShake); break;
                case nameof(data.dayCycle): read.Enum(member, ref data.dayCycle); break;
                case nameof(data.weather): read.Bool(member, ref data.weather); break;
                case nameof(data.nightBrightness): read.Enum(member, ref data.nightBrightness); break;
                case nameof(data.toggleLook): read.Bool(member, ref data.toggleLook); break;
                // Fills the dictionary the new data already holds, which starts empty, so an
                // action that gets no entry stays on the game's scheme.
                case nameof(data.bindings): BindingsJson.Read(v, data.bindings, warn); break;
                // Names are matched with exact case, so "MasterVolume" ends up here too.
                default: warn($"'{member.Name}' is not a setting of this game; it is ignored."); break;
            }
        }
        return data;
    }

    // three decimals keep what the screen sets (steps of 0.05 and 0.1) exact, without float noise
    private static void Number(Utf8JsonWriter w, string name, float value) =>
        w.WriteNumber(name, Math.Round((double)value, 3));

    /// <summary>
    /// Stores enum names in list order; an empty list becomes an empty array, not a missing member.
    /// </summary>
    private static void Names<T>(Utf8JsonWriter w, string name, List<T> values) where T : struct, Enum
    {
        w.WriteStartArray(name);
        foreach (var value in values)
            w.WriteStringValue(value.ToString());
        w.WriteEndArray();
    }

    /// <summary>
    /// Each method takes the field by ref and assigns it only once the value has passed, so the
    /// field's present value doubles as the fallback named in the warning.
    /// </summary>
    private readonly struct Reader(Action<string> warn)
    {
        public void Float(JsonProperty member, ref float field, float min, float max)
        {
            // The kind is tested first because TryGetSingle throws on anything but a number. A
            // number too large for a float, such as 1e39, can parse as infinity, which the last
            // test turns away before it reaches the clamp.
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetSingle(out var value) || !float.IsFinite(value))
            {
                Refuse(member, "a number", field);
                return;
            }
            // A number out of range is pulled to the nearest limit instead of refused: a
            // masterVolume of 1.5 becomes 1, with a warning. Clamp returns an in-range value
            // unchanged, so the exact comparison below is enough to tell the two apart.
            var clamped = Math.Clamp(value, min, max);
            if (clamped != value)
                warn($"'{member.Name}' is {Show(value)}, outside {Show(min)} to {Show(max)}; using {Show(clamped)}.");
            field = clamped;
        }

        public void Bool(JsonProperty member, ref bool field)
        {
            // Only the JSON literals count; the string "true" or the number 1 is refused.
            if (member.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                field = member.Value.GetBoolean();
            else
                Refuse(member, "true or false", field ? "true" : "false");
        }

        public void Enum<T>(JsonProperty member, ref T field) where T : struct, Enum
        {
            // The method's own name hides the Enum type in expressions here, hence System.Enum
            // written out in this struct.
            if (Parse<T>(member.Value) is { } value)
                field = value;
            else
                Refuse(member, string.Join(", ", System.Enum.GetNames<T>()), field);
        }

        public void FullScreenMode(JsonProperty member, ref WindowMode field)
        {
            // Windowed is a valid WindowMode but is refused here: DisplaySettings.ToggleFullScreen
            // goes from a window to this mode, and with Windowed stored the switch would change
            // nothing.
            if (Parse<WindowMode>(member.Value) is { } value && value != WindowMode.Windowed)
                field = value;
            else
                Refuse(member, $"{WindowMode.Borderless} or {WindowMode.Fullscreen}", field);
        }

        public void FrameCap(JsonProperty member, ref int field)
        {
            // Only the offered caps are taken and nothing is rounded to the nearest: 75 is refused
            // and the field stays at its default of 60.
            if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var value) && SettingsData.FrameCaps.Contains(value))
                field = value;
            else
                Refuse(member, $"one of {string.Join(", ", SettingsData.FrameCaps)} (0 for none)", field);
        }

        public void InterfaceScale(JsonProperty member, ref int field)
        {
            // As with the frame cap, a scale between two steps, such as 110, is refused rather
            // than moved to 100 or 125.
            if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var value) && SettingsData.InterfaceScales.Contains(value))
                field = value;
            else
                Refuse(member, $"one of {string.Join(", ", SettingsData.InterfaceScales)} (percent)", field);
        }

        public void Language(JsonProperty member, ref string? field)
        {
            var value = member.Value;
            // Null is a real choice here, not a missing value, so it is taken without a warning.
            if (value.ValueKind == JsonValueKind.Null)
                field = null;
            else if (value.ValueKind == JsonValueKind.String && value.GetString() is Localization.English or Localization.Russian)
                field = value.GetString();
            else
                Refuse(member, $"\"{Localization.English}\", \"{Localization.Russian}\" or null for the system's", "the system's");
        }

        /// <summary>
        /// Only reports; the caller has left the field untouched. The raw text shows the value as
        /// it stands in the file, quotes included, so "60" given as a string can be told from the
        /// number 60.
        /// </summary>
        private void Refuse(JsonProperty member, string expected, object? used) =>
            warn($"'{member.Name}' is {member.Value.GetRawText()}, not {expected}; using {used}.");

        /// <summary>
        /// Returns null for whatever is not a defined value of T. T needs int as its underlying
        /// type, because both IsDefined with a boxed int and the unboxing cast below depend on it.
        /// </summary>
        private static T? Parse<T>(JsonElement value) where T : struct, Enum
        {
            // Names match in any case. TryParse would also take digits inside a string, so the
            // int.TryParse test keeps "1" out.
            if (value.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(value.GetString(), ignoreCase: true, out var named)
                && System.Enum.IsDefined(named) && !int.TryParse(value.GetString(), out _))
                return named;
            // A bare number is taken when the enum defines it: 2 for flashesAndShake gives Off,
            // while 7 falls through to null.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && System.Enum.IsDefined(typeof(T), number))
                return (T)(object)number;
            return null;
        }

        /// <summary>
        /// The invariant culture keeps the decimal point in warnings on systems that write a comma;
        /// 0.2 shows as 0.2 and 3 as 3.
        /// </summary>
        private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
