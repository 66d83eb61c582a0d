/*
 * Advances a particle system through time: Step first moves and retires the live particles, then
 * Emit works through start delay, cycles, bursts and rate, and EmitMany fills new slots. Live
 * particles occupy the first _count slots of _particles, in no lasting order, and both removal and
 * emission keep that range dense. The emission state, such as cycle time, remaining delay and
 * fractional rate debt, carries over between steps, so the number emitted hardly depends on how
 * time is cut into frames.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>At most this many cycles pass in one step, however short a looping cycle is.</summary>
    private const int MaxCyclesPerStep = 8;

    /// <summary>Seconds by which accumulated frames may fall short of an end and still reach it, against rounding.</summary>
    private const float TimeTolerance = 1e-5f;

    /// <summary>Moves the particles on by some seconds, ends the dead ones and emits new ones.</summary>
    internal void Step(float seconds)
    {
        // A system that has stopped emitting keeps stepping until its last particle dies.
        if (seconds <= 0f || (!_emitting && _count == 0))
        {
            return;
        }

        Reserve();
        // Moving comes before emitting, so particles born in this step start at age 0 and first
        // move in the next one.
        Move(seconds);
        if (_emitting)
        {
            Emit(seconds);
        }
    }

    private void Move(float seconds)
    {
        Vector3 pull = new(0f, -StandardGravity * GravityScale, 0f);
        if (Space == SimulationSpace.Local && GravityScale != 0f)
        {
            // Local particles are stored in the object's space, so the world's downward pull is
            // converted into it; otherwise gravity would tilt with the object.
            pull = Transform.WorldToLocal.MultiplyVector(pull);
        }

        Particle[] ps = _particles;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref ps[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime - TimeTolerance)
            {
                // Fills the gap with the last live particle and steps the index back so that the
                // moved one is updated too. With 5 live and slot 2 dying, slot 4 moves to slot 2,
                // the count becomes 4 and slot 2 is visited again.
                ps[i--] = ps[--_count];
                continue;
            }

            // Velocity changes before position, so this step's gravity already counts in this
            // step's movement.
            p.Velocity += pull * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
    }

    private void Emit(float seconds)
    {
        if (_delayPending)
        {
            // Read at the first step, so that settings made just after adding the system still count.
            _delayPending = false;
            _delayLeft = StartDelay;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > TimeTolerance)
            {
                return;
            }

            // Only the time past the end of the delay is left for emission: a delay of 0.1 and a
            // step of 0.25 leave 0.15.
            seconds = MathF.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }

        // The floor keeps a zero or negative Duration from making cycles without length.
        float duration = MathF.Max(Duration, 1e-4f);
        // Each pass covers the part of the step that fits in the current cycle: at 0.9 of a 1
        // second cycle, a step of 0.25 splits into 0.1 and 0.15. Time left after the last
        // permitted cycle is dropped.
        for (int cycles = 0; cycles < MaxCyclesPerStep; cycles++)
        {
            float span = MathF.Min(seconds, duration - _cycleTime);
            float end = _cycleTime + span;
            // Bursts fire after from and up to end, both shifted by the same tolerance, so one
            // that fired at the end of a step does not fire again in the next. A fresh cycle has
            // no lower limit, which lets a burst at time 0 through.
            float from = _cycleBegun ? _cycleTime + TimeTolerance : float.NegativeInfinity;
            _cycleBegun = true;
            for (int b = 0; b < Bursts.Count; b++)
            {
                float at = Bursts[b].Time;
                if (at > from && at <= end + TimeTolerance)
                {
                    EmitMany(Bursts[b].Count);
                }
            }

            _rateDebt += Rate * span;
            // Only whole particles are emitted and the fraction is kept: at Rate 10, a span of
            // 0.25 owes 2.5, emits 2 and carries 0.5, so the next such span emits 3.
            int due = (int)_rateDebt;
            _rateDebt -= due;
            EmitMany(due);
            _cycleTime = end;
            seconds -= span;
            if (_cycleTime < duration - TimeTolerance)
            {
                return;
            }

            if (!Loop)
            {
                _emitting = false;
                return;
            }

            // The next cycle begins within this step, so its bursts at time 0 fire now, whatever rounding left over.
            _cycleTime = 0f;
            _cycleBegun = false;
        }
    }

    private void EmitMany(int n)
    {
        if (n <= 0)
        {
            return;
        }

        RandomSource random = GameObject.World.ParticleRandom;
        Matrix4x4 toWorld = Transform.LocalToWorld;
        // Grow is tried only when the array is full, and if it returns false the rest of the batch
        // is dropped.
        for (int k = 0; k < n && (_count < _particles.Length || Grow()); k++)
        {
            ShapePoint(random, out Vector3 position, out Vector3 direction);
            // The reference is taken after any Grow, from the field itself, so that it points into
            // the current array.
            ref Particle p = ref _particles[_count++];
            Vector3 velocity = direction * StartSpeed.Pick(random);
            if (Space == SimulationSpace.World)
            {
                // The position takes the object's translation as well, the velocity only its
                // rotation and scale. Local particles skip this and are transformed when the mesh
                // is built.
                position = toWorld.MultiplyPoint3x4(position);
                velocity = toWorld.MultiplyVector(velocity);
            }

            p.Position = position;
            p.Velocity = velocity;
            p.Age = 0f;
            // BuildMesh divides age by lifetime, so a lifetime must stay above zero.
            p.Lifetime = MathF.Max(Lifetime.Pick(random), 1e-4f);
            p.Size = StartSize.Pick(random);
            p.Rotation = StartRotation.Pick(random);
            p.Spin = Spin.Pick(random);
            p.Color = StartColor.Pick(random);
        }
    }

    /// <summary>A start point and direction in the system's own space.</summary>
    private void ShapePoint(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection(random);
                // The cube root spreads points evenly through the volume: a draw of 0.125 lands at
                // half the radius, which encloses an eighth of the sphere. Without it they would
                // crowd the centre.
                position = direction * (Radius * MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Box:
                // BoxSize gives full edge lengths about the origin, so an edge of 2 spans -1 to 1.
                position = new Vector3(
                    random.Range(-0.5f, 0.5f) * BoxSize.X,
                    random.Range(-0.5f, 0.5f) * BoxSize.Y,
                    random.Range(-0.5f, 0.5f) * BoxSize.Z);
                direction = Vector3.Up;
                break;
            case ParticleShape.Cone:
                float around = random.Range(0f, 2f * MathF.PI);
                // The square root spreads points evenly over the disc: a draw of 0.25 lands at
                // half the radius, which encloses a quarter of the area.
                float outward = MathF.Sqrt(random.Value);
                position = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around)) * (Radius * outward);
                // The tilt grows with the distance from the centre, so the middle goes straight up
                // and the rim leans out by the full ConeAngle. At 30 degrees, a point halfway out
                // leans 15.
                float tilt = ConeAngle * Mathf.Deg2Rad * outward;
                direction = new Vector3(MathF.Cos(around) * MathF.Sin(tilt), MathF.Cos(tilt), MathF.Sin(around) * MathF.Sin(tilt));
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection(random);
                break;
        }
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        // Even steps in z cut equal areas from a unit sphere, so an even z and an even angle
        // around it give directions without crowding at the poles.
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }
}
