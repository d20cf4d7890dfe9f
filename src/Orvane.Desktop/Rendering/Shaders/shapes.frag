in vec3 fromEye;
in vec3 inShadowMap;
in vec4 color;
in vec3 shine;
out vec4 result;

void main() {
  // Every face is flat, so its normal follows from how the position changes between pixels.
  vec3 normal = normalize(cross(dFdy(fromEye), dFdx(fromEye)));
  vec3 lit = color.rgb * lightOn(normal, sunlit(inShadowMap)) + shine;

  // What is see-through is denser and brighter toward its rim, like a bubble.
  float slant = 1.0 + dot(normal, normalize(fromEye));
  float rim = slant * slant * color.a * (1.0 - color.a) * 4.0;
  result = vec4(lit + rim * 0.3, 1.0) * min(color.a + rim * 0.4, 1.0);
}
