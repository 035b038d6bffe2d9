namespace Brawlkin.Engine;

/// <summary>A hinge motor: the speed it drives towards (degrees per second) and the most torque it may use (newton-metres).</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
