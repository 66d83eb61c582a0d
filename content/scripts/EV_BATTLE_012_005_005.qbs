# The canopy walk: flyers come in over the shelf about a husk; the walls close, and the way on to the edge opens when
# the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 50 on
set_chara_active 52 on
wait 1.5s
set_chara_active 51 on
wait 1.5s
set_chara_active 53 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
