namespace SoundSynth.Audio;

/// <summary>
/// A small Schroeder room (parallel damped combs, then all-passes; the right channel uses
/// slightly longer delays for width). A looping canvas is processed twice so the second pass
/// starts from the room's steady state: the loop then sounds as if it had always been playing.
/// </summary>
static class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassDelays = [556, 441, 341, 225];
    const int StereoSpread = 23;

    /// <summary>The wet signal of the canvas (a new canvas of the same shape).</summary>
    public static Canvas Wet(Canvas dry, double roomSize = 0.84, double damping = 0.25)
    {
        var wet = dry.EmptyCopy();
        for (var c = 0; c < dry.Channels.Length; c++)
        {
            var room = new Room(dry.SampleRate, c * StereoSpread, roomSize, damping);
            var input = dry.Channels[c];
            if (dry.Loop)
                foreach (var sample in input) room.Process(sample);
            for (var i = 0; i < input.Length; i++) wet.Channels[c][i] = (float)room.Process(input[i]);
        }
        return wet;
    }

    sealed class Room
    {
        readonly (float[] Buffer, int Index)[] _combs;
        readonly double[] _combFilters;
        readonly (float[] Buffer, int Index)[] _allPasses;
        readonly double _feedback, _damping;

        public Room(int sampleRate, int spread, double feedback, double damping)
        {
            var scale = sampleRate / 44100.0;
            _combs = CombDelays.Select(d => (new float[(int)((d + spread) * scale)], 0)).ToArray();
            _combFilters = new double[_combs.Length];
            _allPasses = AllPassDelays.Select(d => (new float[(int)((d + spread) * scale)], 0)).ToArray();
            _feedback = feedback;
            _damping = damping;
        }

        public double Process(double input)
        {
            double output = 0;
            for (var k = 0; k < _combs.Length; k++)
            {
                ref var comb = ref _combs[k];
                var delayed = comb.Buffer[comb.Index];
                _combFilters[k] = delayed * (1 - _damping) + _combFilters[k] * _damping;
                comb.Buffer[comb.Index] = (float)(input * 0.015 + _combFilters[k] * _feedback);
                comb.Index = (comb.Index + 1) % comb.Buffer.Length;
                output += delayed;
            }
            for (var k = 0; k < _allPasses.Length; k++)
            {
                ref var allPass = ref _allPasses[k];
                var delayed = allPass.Buffer[allPass.Index];
                allPass.Buffer[allPass.Index] = (float)(output + delayed * 0.5);
                allPass.Index = (allPass.Index + 1) % allPass.Buffer.Length;
                output = delayed - output;
            }
            return output;
        }
    }
}
